using Korvane.Content.Cars;
using Korvane.Content.Tracks;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The pictures of tracks and cars, at any size.</summary>
internal static class MenuPictures
{
    private const float StripHeight = 30;

    /// <summary>Goes by a track's menu sprite name.</summary>
    public static NamedPicture Track(float width, float height) => Track(width, height, _ => { });

    /// <summary>With the track's name along its foot.</summary>
    public static NamedPicture NamedTrack(float width, float height)
    {
        var strip = NameStrip(width, out var name);
        return Track(width, height, track => name.Text = track.MenuName.Replace('\n', ' ')).Put(strip, Side.Bottom);
    }

    /// <summary>Goes by a car's key; blank for any other name.</summary>
    public static NamedPicture NamedCar(float width, float height)
    {
        var portrait = Portrait(0.86f * width).At(0, StripHeight / 2 - 2);
        var strip = NameStrip(width, out var name);
        var picture = new NamedPicture(key => (portrait.Texture, name.Text) = IsCar(key)
            ? (CarPortrait.Of(key), CarBody.Load(key).Name.ToUpperInvariant())
            : (null, ""));
        return Kit.Make("Car", picture).Sized(width, height)
            .With(Kit.Rectangle(width, height, Theme.Steel).Fading(Theme.Slate, Side.Top), portrait)
            .Put(strip, Side.Bottom);
    }

    /// <summary>Goes by a car's key, which may come from another player; blank for any other name.</summary>
    public static CarSprite Car(float width, bool facesLeft)
    {
        var view = Portrait(width);
        return Kit.Make("Car", new CarSprite
        {
            Size = view.Size,
            Show = key => view.Texture = IsCar(key) ? CarPortrait.Of(key, facesLeft) : null,
        }).With(view);
    }

    public static TextureView Portrait(float width, Picture? portrait = null) =>
        Kit.Picture(width, width * CarPortrait.Height / CarPortrait.Width, portrait);

    /// <summary>A dark band with a name on it, for the foot of a small picture.</summary>
    public static Widget NameStrip(float width, out Label name) =>
        Kit.Rectangle(width, StripHeight, Theme.Slate.WithAlpha(0.9f))
            .Put(name = Kit.Heading("", 18).Sized(width - 20), Side.Left, 10);

    public static NamedPicture Showing(this NamedPicture picture, string name)
    {
        picture.SpriteName = name;
        return picture;
    }

    private static bool IsCar(string key) => CarCatalogue.Cars.Any(car => car.Key == key);

    private static NamedPicture Track(float width, float height, Action<GameScenario.TrackInfo> onShown)
    {
        var view = Kit.Picture(width, height);
        var picture = new NamedPicture(name =>
        {
            Crop(view, TrackPictures.Of(name));
            onShown(TrackCatalogue.Tracks.First(track => track.MenuSpriteName == name));
        });
        return Kit.Make("Track", picture).Sized(width, height).With(view);
    }

    /// <summary>Shows the middle of a texture, as much as fills the view without stretching.</summary>
    private static void Crop(TextureView view, Texture texture)
    {
        var fit = view.Size / new Vector2(texture.Width, texture.Height);
        (view.Texture, view.UvRect) = (texture, Rect.Around(new Vector2(0.5f), fit / MathF.Max(fit.X, fit.Y)));
    }
}
