/*
 * Drains a level of 100 by 10 a second while in use, so a full tank lasts ten seconds, and raises
 * events when use is requested or ended and when the level reaches or leaves zero.
 */
namespace QELRallyController;

/// <summary>The nitro tank. No command of a car opens it; only <see cref="EngineSimulator.UseNitro"/> does.</summary>
public sealed class Nitro : INitroStates
{
    private const float FullLevel = 100;
    private const float UsePerSecond = 10;

    private float mLevel = FullLevel;
    private float mPreviousLevel = FullLevel;

    public event Action<bool>? OnNitroAvailableEvent;

    public event Action<bool>? OnNitroEvent;

    public float NitroLevel
    {
        get => mLevel;
        set
        {
            if (value == 0 || mLevel == 0)
            {
                // Raised before the level is stored, so a handler that reads NitroLevel still sees
                // the old one.
                OnNitroAvailableEvent?.Invoke(value != 0);
            }

            mLevel = Scalar.Clamp(value, 0, FullLevel);
        }
    }

    public bool UsingNitro { get; private set; }

    public void Simulate(float dt)
    {
        if (UsingNitro)
        {
            mLevel -= UsePerSecond * dt;
        }

        var available = mLevel > 0;
        // Comparing with the last step's level signals a crossing of zero, not each empty step.
        if (available != mPreviousLevel > 0)
        {
            OnNitroAvailableEvent?.Invoke(available);
        }

        mPreviousLevel = mLevel;
    }

    public void UseNitro(bool aUse)
    {
        // An empty tank turns a request into a stop, which is announced only if nitro was in use.
        var use = aUse && mLevel > 0;
        if (use || UsingNitro)
        {
            OnNitroEvent?.Invoke(use);
        }

        UsingNitro = use;
    }
}
