/*
 * Loads the player's selected car when the component is created and announces it through the
 * garage events, with no garage to open, browse or buy in. SelectedVehicle exists from the start,
 * but its name and object are filled in only by the load callback, before either event is raised.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;

namespace Korvane.Content.Scenes;

/// <summary>Hands the player's car to the autopilot, until the garage proper takes its place.</summary>
internal sealed class StandInGarage : Component, IGarage
{
    public event Action? OnCashChanged { add { } remove { } }

    public event Action<int>? OnNotEnoughCash { add { } remove { } }

    public event Action<bool>? OnGarageStateChangedEvet;

    public event Action? OnInitialVehicleLoaded;

    public VehiclePorperties SelectedVehicle { get; } = new();

    public bool AnyDialogOpen { get; set; }

    public static void Build(MenuParts scene) => scene.GarageObject.Add(new StandInGarage());

    /// <summary>
    /// Reports the garage as closed whatever is asked.
    /// </summary>
    public void SetGarageEnabled(bool enabled) => OnGarageStateChangedEvet?.Invoke(false);

    public bool PurchaseVehicle() => false;

    /// <summary>
    /// Calls back at once, with the car unchanged, so a caller that waits for the change can go on.
    /// </summary>
    public void ChangeNextCar(bool forward, Action? done) => done?.Invoke();

    public bool SelectVehicle() => true;

    protected override void OnCreate()
    {
        var key = GameScenario.Instance.VehicleName = PlayerData.Instance.SelectedVehicleName;
        AddressebleAssetManager.Instance.LoadItem(key, Vector3.UnitY, Vector3.Zero, car =>
        {
            (SelectedVehicle.mVehicleName, SelectedVehicle.mVehicleObject) = (key, car);
            SetGarageEnabled(false);
            OnInitialVehicleLoaded?.Invoke();
        });
    }
}
