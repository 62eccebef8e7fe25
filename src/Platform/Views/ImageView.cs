namespace Platform.Views;

/// <summary>A picture, tinted by <see cref="Color"/>. Without a picture it draws as a plain tinted rectangle.</summary>
public class ImageView : View
{
    private Picture? picture;
    private Color color = Color.White;
    private bool preserveAspect = true;

    public ImageView(string name = "", Picture? picture = null) : base(name)
    {
        this.picture = picture;
    }

    public Picture? Picture { get => picture; set => SetField(ref picture, value); }

    public Color Color { get => color; set => SetField(ref color, value); }

    /// <summary>Fit the picture inside the rectangle keeping its proportions, instead of stretching it.</summary>
    public bool PreserveAspect { get => preserveAspect; set => SetField(ref preserveAspect, value); }

    protected override View CreateCopy() => new ImageView(Name);

    protected override void CopyFrom(View source)
    {
        base.CopyFrom(source);
        var image = (ImageView)source;
        picture = image.picture;
        color = image.color;
        preserveAspect = image.preserveAspect;
    }
}
