/*
 * Loads cars by name, stands them on the platform and erases the ones they replace. Requests go
 * through Fetch, which erases a car that arrives after the garage itself was removed; a car that
 * is kept goes on to Receive. LoadInitialVehicle serves the opening of the scene, with a fallback
 * behind the saved or starter car, while ChangeVehicle swaps cars later. mVehicleOnPlatform and
 * mVehicleInfoOnPlatform are set and cleared together, and the rest of the class takes them for
 * the current car.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Presentation;
using Korvane.Game.Profile;
using Korvane.Game.Race;

namespace Korvane.Game.Ui;

// Fetching cars and letting them go. A car arrives some frames after it was asked for, and much can change meanwhile.
public sealed partial class KRVNGarage
{
    private const string StarterVehicle = "LanciaIntegrale";
    private const string FallbackVehicle = "ford_focus_rs_rx";

    private static readonly Vector3 sOutOfSight = new(1000000, 100000, 100000);

    private SceneObject? mVehicleOnPlatform;
    private PlayerData.VehicleInfo? mVehicleInfoOnPlatform;

    public SceneObject? GetVehicleOnPlatform() => mVehicleOnPlatform;

    /// <summary>
    /// Wraps at both ends: with 5 cars, back from index 0 gives (0 + 4) % 5 = 4, and forward from 4
    /// gives 0. A name that is not in the list has index -1, so forward leads to the first car.
    /// </summary>
    public void ChangeNextCar(bool forward, Action? done)
    {
        var index = VehicleNames.ToList().IndexOf(SelectedVehicle.mVehicleName);
        ChangeVehicle(VehicleNames[(index + (forward ? 1 : VehicleNames.Count - 1)) % VehicleNames.Count], done);
    }

    /// <summary>A car that arrives after the garage has closed is dropped: the autopilot is driving the one it would replace.</summary>
    public void ChangeVehicle(string vehicleName, Action? done) => ChangeVehicle(vehicleName, isStillWanted: () => mGarageEnabled, done);

    /// <param name="done">Told whether the car arrived.</param>
    public void LoadInitialVehicle(string name, Action<bool>? done) => Fetch(name, car =>
    {
        if (car is null)
        {
            done?.Invoke(false);
            return;
        }

        // Receive comes first because SetProperties copies mVehicleOnPlatform, and
        // SetGarageEnabled follows because it saves the name that SetProperties has just set.
        Receive(car, name, Quaternion.Identity);
        SetProperties(name);
        SetGarageEnabled(false);
        done?.Invoke(true);
        OnInitialVehicleLoaded?.Invoke();
    });

    public void DeleteVehicle()
    {
        AddressebleAssetManager.Instance.EreaseItem(mVehicleOnPlatform);
        (mVehicleOnPlatform, mVehicleInfoOnPlatform) = (null, null);
        SelectedVehicle.Reset();
    }

    private void LoadFirstVehicle()
    {
        if (Player.VehicleOnPlatformName.Length == 0)
        {
            Player.VehicleOnPlatformName = StarterVehicle;
        }

        LoadInitialVehicle(Player.VehicleOnPlatformName, loaded =>
        {
            if (!loaded)
            {
                LoadFallbackVehicle();
            }
        });
    }

    private void LoadFallbackVehicle()
    {
        Player.VehicleOnPlatformName = FallbackVehicle;
        LoadInitialVehicle(FallbackVehicle, loaded =>
        {
            GameScenario.Instance.VehicleName = StarterVehicle;
            if (!loaded)
            {
                // The loading screen waits for this event, and would hide the message for good.
                OnInitialVehicleLoaded?.Invoke();
                UIMessageBox.Instance.ShowWithOneButton("", "THE CARS COULD NOT BE LOADED.\n\nSOME OF THE GAME'S FILES ARE DAMAGED.", "OK");
            }
        });
    }

    /// <summary>
    /// The condition is asked when the car arrives, not when it is requested. An unknown name, a
    /// failed load or an unwanted car leaves the platform as it was, and done does not run.
    /// </summary>
    private void ChangeVehicle(string vehicleName, Func<bool> isStillWanted, Action? done)
    {
        if (!VehicleNames.Contains(vehicleName))
        {
            return;
        }

        Fetch(vehicleName, car =>
        {
            if (car is null || !isStillWanted())
            {
                AddressebleAssetManager.Instance.EreaseItem(car);
                return;
            }

            // Read before DeleteVehicle forgets the old car, so that the new one stands at the
            // same angle. Receive has to come after the deletion, which would otherwise erase the
            // new car.
            var rotation = (mVehicleOnPlatform ?? PlatformTransform).Rotation;
            DeleteVehicle();
            Receive(car, vehicleName, rotation);
            DescribeVehicle(vehicleName);
            done?.Invoke();
        });
    }

    private void Fetch(string vehicleName, Action<SceneObject?> arrived) =>
        AddressebleAssetManager.Instance.LoadItem(vehicleName, sOutOfSight, Vector3.Zero, car =>
        {
            if (IsRemoved)
            {
                AddressebleAssetManager.Instance.EreaseItem(car);
            }
            else
            {
                arrived(car);
            }
        });

    /// <summary>
    /// Both fields are set before the car is placed, since its standing height includes the
    /// record's GarageHeightOffset.
    /// </summary>
    private void Receive(SceneObject car, string vehicleName, Quaternion rotation)
    {
        (mVehicleOnPlatform, mVehicleInfoOnPlatform) = (car, PlayerData.VehicleInfo.GetVehicleInfoByName(vehicleName));
        var parts = car.Get<RallyVehiclePartEnabler>();
        parts?.SetInterriorEnabled(false);
        parts?.SetExterriorEnabled(true);
        PutVehicleToPlatform(rotation);
    }
}
