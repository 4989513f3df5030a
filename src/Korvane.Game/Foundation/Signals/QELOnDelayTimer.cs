namespace QELLibraries;

/// <summary>Holds back the switching on of a signal. A signal that is on from the first call passes at once.</summary>
/// <param name="aValue">The delay in seconds.</param>
public sealed class QELOnDelayTimer(float aValue)
{
    private readonly float mInitialValue = aValue;
    private float mCurrentValue = aValue;
    private bool mOldState = true;

    public bool Run(bool aInput, float aDT)
    {
        // Once begun, a count goes on whatever the input does.
        if ((aInput && !mOldState) || mCurrentValue < mInitialValue)
        {
            mCurrentValue -= aDT;
        }

        mOldState = aInput;
        if (aInput && mCurrentValue < 0)
        {
            mCurrentValue = mInitialValue;
        }

        return aInput && mCurrentValue == mInitialValue;
    }
}

/// <summary>Holds back the switching off of a signal.</summary>
/// <param name="aValue">The delay in seconds.</param>
public sealed class QELOffDelayTimer(float aValue)
{
    private readonly QELOnDelayTimer mOffFor = new(aValue);

    public bool Run(bool aInput, float aDT) => !mOffFor.Run(!aInput, aDT);
}
