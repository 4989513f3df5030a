using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>A picture of a car, chosen by the car's key.</summary>
public sealed class CarSprite : Widget
{
    /// <summary>Draws the car of a key. The key may come from another player, and be no car's.</summary>
    public required Action<string> Show { get; init; }

    public string SpriteName
    {
        get;
        set => Show(field = value);
    } = "";
}
