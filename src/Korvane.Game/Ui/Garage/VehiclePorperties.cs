namespace Korvane.Game.Ui;

/// <summary>Describes the car on the garage's platform.</summary>
public sealed class VehiclePorperties
{
    /// <summary>First of the catalogue.</summary>
    public bool mFirstVehicle { get; set; } = true;

    /// <summary>Last of the catalogue.</summary>
    public bool mLastVehicle { get; set; } = true;

    public bool mIsOwned { get; set; }

    /// <summary>It is the stored race car.</summary>
    public bool mIsSelected { get; set; }

    /// <summary>The car's key; empty while the platform is.</summary>
    public string mVehicleName { get; set; } = "";

    public SceneObject? mVehicleObject { get; set; }

    public void Reset()
    {
        (mFirstVehicle, mLastVehicle, mIsOwned, mIsSelected) = (true, true, false, false);
        (mVehicleName, mVehicleObject) = ("", null);
    }
}
