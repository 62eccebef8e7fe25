using Platform.Views;

namespace Platform.Input;

/// <summary>The word a driver's messages use for a kind of view.</summary>
public static class ViewKind
{
    public static string Of(View view) => view switch
    {
        Button => "button",
        Toggle => "toggle",
        InputField => "input",
        Label => "label",
        ImageView => "image",
        ScrollView => "scroll",
        _ => "panel",
    };
}
