using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

internal static class MenuPictures
{
    public static NamedPicture Track(float width, float height) =>
        Kit.Make("Track", new NamedPicture(_ => { })).Sized(width, height).With(Kit.Rectangle(width, height, Theme.Steel));

    public static NamedPicture Mode(float width, float height) => Track(width, height);

    public static NamedPicture Car(float width, float height) => Track(width, height);

    public static NamedPicture Showing(this NamedPicture picture, string name)
    {
        picture.SpriteName = name;
        return picture;
    }
}
