using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>One level of the career list.</summary>
public sealed class MenuCarrierItem : Component
{
    public const int Passed = 1;
    public const int NextToPlay = 0;
    public const int Locked = -1;

    public required MenuCarrierManager mManager { get; init; }

    /// <summary>The level's index, from 0.</summary>
    public required int ID { get; init; }

    /// <summary>An emblem, for a list whose levels have one.</summary>
    public NamedPicture? LevelSprite { get; init; }

    public required Label LevelName { get; init; }

    public required Label PriceLabel { get; init; }

    public required Label LevelDirection { get; init; }

    public required Label LevelLapCount { get; init; }

    public required Label LevelTime { get; init; }

    /// <summary>Hidden, with its children, in a level without a drift target.</summary>
    public required Label LevelDrift { get; init; }

    public required NamedPicture TrackSprite { get; init; }

    public required Label TrackName { get; init; }

    /// <summary>Shown on a level that has been passed.</summary>
    public required IReadOnlyList<Widget> EnabledMarkList { get; init; }

    /// <summary>Shown on a level that is locked.</summary>
    public required IReadOnlyList<Widget> DisabledMarkList { get; init; }

    public void SetData(
        string aLevelName, string aTrackSprite, string aTrackName, string aPrice,
        string aDirection, string aLap, string aTime, int aDrift)
    {
        (LevelName.Text, TrackSprite.SpriteName, TrackName.Text, PriceLabel.Text) = (aLevelName, aTrackSprite, aTrackName, aPrice);
        (LevelDirection.Text, LevelLapCount.Text, LevelTime.Text) = (aDirection, aLap, aTime);
        (LevelDrift.Text, LevelDrift.Active) = ($"{aDrift}", aDrift != 0);
    }

    /// <param name="mode"><see cref="Passed"/>, <see cref="NextToPlay"/> or <see cref="Locked"/>; any other changes nothing.</param>
    public void MarkItem(int mode)
    {
        if (mode is Passed or NextToPlay or Locked)
        {
            EnabledMarkList.SetActive(mode == Passed);
            DisabledMarkList.SetActive(mode == Locked);
        }
    }

    public void SetLevelSprite(string aName) => LevelSprite?.SpriteName = aName;

    public void SetPosition(Vector3 position) => Owner.LocalPosition = position;

    protected override void OnCreate() => mManager.Add(this);
}
