using Korvane.Game.Services;

namespace Korvane.Game.Ui;

/// <summary>
/// Where the components of the menu scene find each other. Whatever is missing reads as null, and callers do without.
/// </summary>
public sealed class MenuRefs : Component
{
    private static readonly LiveReference<MenuRefs> sInstance = new();

    private IMenuSoundInterface? mSound;
    private IGarage? mGarage;

    /// <summary>Null outside the menu scene; it is never made on demand.</summary>
    public static MenuRefs? Instance => sInstance.Target ??= World.Find<MenuRefs>();

    /// <summary>The object that carries the <see cref="IMenuSoundInterface"/>.</summary>
    public SceneObject? IMenuSoundImplementation { get; set; }

    /// <summary>The object that carries the <see cref="IGarage"/>.</summary>
    public SceneObject? IGarageImplementation { get; set; }

    public IGarage? Garage => mGarage ??= IGarageImplementation?.Get<IGarage>();

    public GiftsController? GiftsController => field.IsAlive() ? field : field = World.Find<GiftsController>();

    public GameServiceInterface GameServiceInterface => GameServiceInterface.Instance;

    public IMenuSoundInterface? MenuSound => mSound ??= IMenuSoundImplementation?.Get<IMenuSoundInterface>();
}
