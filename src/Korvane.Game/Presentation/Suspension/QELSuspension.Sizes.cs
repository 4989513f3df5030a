/*
 * Keeps the modelled sizes that the rest of the class divides by or offsets from, with defaults
 * for one model. InitializeDefaultSizes replaces many of them with mesh measurements, and any that
 * can't be measured stay as they were. The wanted sizes live in other properties, so changing a
 * value here changes the scale of a part and not the size asked for. Values used as divisors must
 * not be 0.
 */
using Korvane.Platform.Graphics;

namespace QELRallyController.KinematicSuspension;

// The sizes of the model as it was built, in metres. Parts are scaled by the ratio of the wanted size to these.
public sealed partial class QELSuspension
{
    /// <summary>
    /// A wanted radius of 0.31 scales the wheel by 0.31 / 0.2478563, about 1.25.
    /// </summary>
    public float mFrontWheelRadius { get; set; } = 0.2478563f;

    public float mRearWheelRadius { get; set; } = 0.2478563f;

    public float mFrontWheelWidth { get; set; } = 0.1530964f;

    public float mRearWheelWidth { get; set; } = 0.1530964f;

    public float mSubframeFLength { get; set; } = 0.1290553f;

    public float mSubframeFL_xPos { get; set; } = -0.2195492f;

    public float mSubframeFR_xPos { get; set; } = 0.2366838f;

    /// <summary>
    /// Starts at 0 and is not measured below, so unless it is set the left rear half sits at minus
    /// half the width adjustment.
    /// </summary>
    public float mSubframeRL_xPos { get; set; }

    public float mSubframeRR_xPos { get; set; }

    public float mSubframeRLLength { get; set; } = 0.009876953f;

    public float mSubframeRRLength { get; set; } = 0.01043431f;

    public float mSwayBarBridgeLength { get; set; } = 0.1532804f;

    public float mDriveShaftFLLength { get; set; } = 0.4304574f;

    public float mDriveShaftFRLength { get; set; } = 0.4304573f;

    public float mDriveShaftRLLength { get; set; } = 0.4126604f;

    public float mDriveShaftRRLength { get; set; } = 0.4126602f;

    public float mFrontSuspensionLength { get; set; } = 0.1f;

    public float mRearSuspensionLength { get; set; } = 0.1f;

    public float mFrontSuspensionAbsurberDusterLength { get; set; } = 0.1f;

    /// <summary>
    /// Added to the spring's stretch to place the absorber's cap; InitializeDefaultSizes leaves it
    /// alone.
    /// </summary>
    public float mFrontAbsorberCabOffset { get; set; } = 0.2743663f;

    public float mRearAbsorberCabOffset { get; set; } = 0.1559264f;

    public float mCardanBridgeLength { get; set; } = 0.4f;

    public float mCardanEndLength { get; set; } = 0.1f;

    /// <summary>For building a car: measures the sizes from the meshes. A part without a mesh keeps the size it has.</summary>
    public void InitializeDefaultSizes()
    {
        // The left wheel stands for both on its axle. Half the mesh's height is the radius and its
        // x the width; a null size stays null through the halving, so the old value is kept.
        var (frontWheel, rearWheel) = (SizeOf(ActiveChild(WheelFL.Wheel)), SizeOf(ActiveChild(WheelRL.Wheel)));
        (mFrontWheelRadius, mFrontWheelWidth) = (frontWheel?.Y / 2 ?? mFrontWheelRadius, frontWheel?.X ?? mFrontWheelWidth);
        (mRearWheelRadius, mRearWheelWidth) = (rearWheel?.Y / 2 ?? mRearWheelRadius, rearWheel?.X ?? mRearWheelWidth);
        // The shaft's mesh is looked for on its first child, and that mesh's x is taken as the
        // length.
        mDriveShaftFLLength = SizeOf(FirstChild(WheelFL.Driveshaft))?.X ?? mDriveShaftFLLength;
        mDriveShaftFRLength = SizeOf(FirstChild(WheelFR.Driveshaft))?.X ?? mDriveShaftFRLength;
        mDriveShaftRLLength = SizeOf(FirstChild(WheelRL.Driveshaft))?.X ?? mDriveShaftRLLength;
        mDriveShaftRRLength = SizeOf(FirstChild(WheelRR.Driveshaft))?.X ?? mDriveShaftRRLength;
        mSwayBarBridgeLength = SizeOf(otherElements.SwayBarBridge)?.X ?? mSwayBarBridgeLength;
        mSubframeFLength = SizeOf(otherElements.SubframeFBridge)?.X ?? mSubframeFLength;
        mSubframeRLLength = SizeOf(otherElements.SubframeRBridgeL)?.X ?? mSubframeRLLength;
        mSubframeRRLength = SizeOf(otherElements.SubframeRBridgeR)?.X ?? mSubframeRRLength;
        // Spring and duster lengths also come from the left side only and serve both sides.
        mRearSuspensionLength = SizeOf(WheelRL.Spring)?.Z ?? mRearSuspensionLength;
        mFrontSuspensionLength = SizeOf(WheelFL.Spring)?.Z ?? mFrontSuspensionLength;
        mFrontSuspensionAbsurberDusterLength = SizeOf(WheelFL.AbsorberDuster)?.Z ?? mFrontSuspensionAbsurberDusterLength;
        mCardanBridgeLength = SizeOf(otherElements.CardanBridge)?.Y ?? mCardanBridgeLength;
        mCardanEndLength = SizeOf(FirstChild(otherElements.CardanEnd))?.Y ?? mCardanEndLength;
    }

    /// <summary>
    /// Null when the part is null or has no renderer, which lets callers fall back with ??. OnStart
    /// uses it too, with 0 as its fallback.
    /// </summary>
    private static Vector3? SizeOf(SceneObject? part) => part?.Get<MeshRenderer>()?.Mesh.Bounds.Size;

    private static SceneObject? FirstChild(SceneObject part) => part.Children.FirstOrDefault();

    /// <summary>
    /// With several active children the last one counts; with none the result is null and the
    /// wheel's sizes stay.
    /// </summary>
    private static SceneObject? ActiveChild(SceneObject part) => part.Children.LastOrDefault(child => child.Active);
}
