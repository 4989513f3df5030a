using QELLibraries;

namespace QELRallyController;

public interface IWheelSoundInterface
{
    /// <summary>For each surface under the car: the number of wheels on it and the sum of their absolute slip ratios.</summary>
    Dictionary<GroundMaterial, Pair<int, float>> NumOfWheelsAndSlipByGroundMaterials { get; }
}
