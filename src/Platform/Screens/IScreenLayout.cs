using Platform.Views;

namespace Platform.Screens;

/// <summary>Builds one screen: its view tree with the controllers attached and the buttons bound.</summary>
public interface IScreenLayout
{
    string Name { get; }

    View Build(Screen screen);
}
