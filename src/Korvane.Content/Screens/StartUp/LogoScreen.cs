using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static class LogoScreen
{
    /// <summary>Gives the maker's logo; the backdrop stays when that has faded.</summary>
    public static Widget Build(Widget ui)
    {
        var name = Kit.Heading("MERROWIND", 76);
        name.Tracking = 0.08f;
        var logo = Kit.Column(28, Kit.Icon("merrowind", 170), name, Kit.Caption("PRESENTS", 20)).Named("Logo");
        ui.With(LoadingScreen.Backdrop(), logo);
        return logo;
    }
}
