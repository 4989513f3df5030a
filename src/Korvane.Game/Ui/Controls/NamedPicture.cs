using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>Shows one of a set of pictures by name. The screen that builds it knows what each name looks like.</summary>
public sealed class NamedPicture(Action<string> show) : Widget
{
    /// <summary>Empty until a picture has been chosen.</summary>
    public string SpriteName
    {
        get;
        set => show(field = value);
    } = "";
}
