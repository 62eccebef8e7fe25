using Platform.Views;

namespace Desktop.Rendering;

/// <summary>The pictures a tree holds, hidden views included: a texture whose picture is not among them can go.</summary>
public static class PictureCollector
{
    public static void Collect(View view, ISet<Picture> into)
    {
        if (view.BackgroundPicture is { } background) into.Add(background);
        switch (view)
        {
            case Button { Picture: { } picture }: into.Add(picture); break;
            case ImageView { Picture: { } picture }: into.Add(picture); break;
        }
        foreach (var child in view.Children) Collect(child, into);
    }
}
