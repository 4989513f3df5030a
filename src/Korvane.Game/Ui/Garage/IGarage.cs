namespace Korvane.Game.Ui;

/// <summary>The garage of the menu scene: one car on a platform, which the player pages through, buys and selects.</summary>
public interface IGarage
{
    event Action? OnCashChanged;

    /// <summary>With the price that could not be paid.</summary>
    event Action<int>? OnNotEnoughCash;

    /// <summary>True when the garage opens. When it closes, its car is free to be driven.</summary>
    event Action<bool>? OnGarageStateChangedEvet;

    event Action? OnInitialVehicleLoaded;

    /// <summary>The car on the platform, which need not be the one chosen for racing.</summary>
    VehiclePorperties SelectedVehicle { get; }

    /// <summary>While set, the back key belongs to the garage's own dialog.</summary>
    bool AnyDialogOpen { get; set; }

    void SetGarageEnabled(bool enabled);

    /// <summary>False when the car on the platform is owned already, or too dear.</summary>
    bool PurchaseVehicle();

    /// <param name="done">Runs once the next car stands on the platform.</param>
    void ChangeNextCar(bool forward, Action? done);

    /// <summary>Chooses the car on the platform for racing; false when it is neither owned nor on trial.</summary>
    bool SelectVehicle();
}
