using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using QELRallyController;
using MiniMapData = Korvane.Game.Race.GameScenario.TrackInfo.MiniMapData;

namespace Korvane.Game.Ui;

/// <summary>
/// A round window on the track's picture, which turns with the player's car and widens with its speed. Goes on the object of
/// a <see cref="TextureView"/>. The two arrows are drawn pointing to the right.
/// </summary>
public sealed class Minimap1 : Component
{
    public const int NoMarker = -1;
    public const int OpponentMarker = 1;
    public const int GhostMarker = 2;

    /// <summary>At a zoom of 1 the window is this many metres across.</summary>
    private const float UnzoomedSpan = 400;

    private const float StandingZoom = 2.5f;
    private const float ZoomLostPerKmh = 0.008f;
    private const float LeastZoom = 0.9f;
    private const float GreatestZoom = 3;
    private const float PointingUp = 90;

    private static readonly Vector2 sParked = new(-10000);
    private static readonly Colour sGhostColour = Colour.Hex(0x5AFFFF);

    private (MiniMapData Map, SceneObject Car, IVehicleStates States)? mRace;
    private float mSmoothingVelocity;

    /// <summary>Off, the map stays north up.</summary>
    public bool USE_TEXTURE { get; init; } = true;

    public float zoomLevel { get; set; } = 2;

    public float smootingTime { get; init; } = 0.2f;

    public required Sprite PlayerVehicleSPrite { get; init; }

    public required Sprite OpponentVehicleSPrite { get; init; }

    public required Widget OpponentVehicleSPriteParent { get; init; }

    /// <summary>The opponent online, and the ghost in survival.</summary>
    public SceneObject? OpponentVehicle { get; private set; }

    private TextureView View => field ??= Owner.Require<TextureView>();

    /// <summary>Call once the cars exist.</summary>
    public void Init()
    {
        var race = GameManager.Instance;
        if (race.PlayerVehicle is not { } car)
        {
            return;
        }

        OpponentVehicle = race.OpponentVehicle ?? race.GhostVehicle;
        mRace = (GameScenario.Instance.CurrentTrackInfo.MiniMapInfo, car, car.Require<IVehicleStates>());
        View.Texture = TrackInfo.Instance.MinimapTexture;
        if (GetOpponentDrawType() == GhostMarker)
        {
            OpponentVehicleSPrite.Colour = sGhostColour;
        }
    }

    public int GetOpponentDrawType() => !OpponentVehicle.IsAlive() ? NoMarker : GameScenario.Instance.RaceMode switch
    {
        ERaceMode.Multiplayer => OpponentMarker,
        ERaceMode.Survival when PlayerData.Instance.GhostVehicleEnabled => GhostMarker,
        _ => NoMarker,
    };

    protected override void OnFrame()
    {
        if (mRace is not var (map, car, states))
        {
            return;
        }

        var wanted = StandingZoom - ZoomLostPerKmh * states.Speed;
        zoomLevel = Scalar.SmoothDamp(zoomLevel, wanted, ref mSmoothingVelocity, smootingTime, Clock.Delta);
        var zoom = ZoomOnEachAxis(map);

        // The window stops at the picture's edge; the arrow goes on.
        var place = PlaceOnPicture(map, car);
        var centre = Vector2.Clamp(place, Vector2.Zero, Vector2.One);
        View.UvRect = Rect.Around(centre, Vector2.One / zoom);
        PlayerVehicleSPrite.Position = (place - centre) * zoom * PixelsOf(map);
        Turn(PlayerVehicleSPrite, PointingUp);
        ShowMarker(map, centre, zoom);
        if (USE_TEXTURE)
        {
            Turn(View, car.LocalEuler.Y);
            Turn(OpponentVehicleSPriteParent, car.LocalEuler.Y);
        }
    }

    private static Vector2 PixelsOf(MiniMapData map) => new(map.Width, map.Height);

    /// <summary>From (0, 0) at the picture's bottom left corner to (1, 1).</summary>
    private static Vector2 PlaceOnPicture(MiniMapData map, SceneObject car) =>
        new Vector2(car.Position.X / map.RealWidth, car.Position.Z / map.RealHeight)
        + new Vector2(map.XCenter, map.YCenter) / PixelsOf(map);

    private static void Turn(Widget widget, float degrees) => widget.Owner.LocalEuler = new Vector3(0, 0, degrees);

    /// <summary>The picture's shorter side is zoomed less, which keeps the window square.</summary>
    private Vector2 ZoomOnEachAxis(MiniMapData map) =>
        Scalar.Clamp(zoomLevel, LeastZoom, GreatestZoom) * map.RealWidth / UnzoomedSpan * PixelsOf(map) / Math.Max(map.Width, map.Height);

    private void ShowMarker(MiniMapData map, Vector2 centre, Vector2 zoom)
    {
        Park();
        var kind = GetOpponentDrawType();
        if (OpponentVehicle is not { } other || kind == NoMarker || (kind == GhostMarker && !GameManager.Instance.IsGhostVehicleEnabled()))
        {
            return;
        }

        var offset = (PlaceOnPicture(map, other) - centre) * zoom * View.Width;
        if (offset.Length() < View.Width / 2)
        {
            (OpponentVehicleSPrite.Position, OpponentVehicleSPrite.Active) = (offset, true);
            Turn(OpponentVehicleSPrite, PointingUp - other.LocalEuler.Y);
        }
    }

    // Parked far off the map, the marker is also put away: so far out, the slightest turn of the map swings it a long way,
    // and a paused race would seem to move.
    private void Park() => (OpponentVehicleSPrite.Position, OpponentVehicleSPrite.Active) = (sParked, false);
}
