namespace QELLibraries;

/// <summary>The mean or the sum of the latest samples.</summary>
public sealed class QELMovingAverage(float aDefalut = 0.1f, float aLength = 10)
{
    private readonly Queue<float> mQueue = new((int)aLength + 1);
    private float mQueueSum;

    /// <summary>The mean that is answered until the window has filled.</summary>
    public float Defalut { get; set; } = aDefalut;

    /// <summary>The window, in samples.</summary>
    public float Length { get; set; } = aLength;

    public float CalculateAverage(float aCurrent) => Push(aCurrent) ? mQueueSum / Length : Defalut;

    public float CalculateSum(float aCurrent)
    {
        Push(aCurrent);
        return mQueueSum;
    }

    /// <returns>True when the window was full, so that the oldest sample had to go.</returns>
    private bool Push(float sample)
    {
        mQueue.Enqueue(sample);
        mQueueSum += sample;
        var overflows = mQueue.Count > Length;
        if (overflows)
        {
            mQueueSum -= mQueue.Dequeue();
        }

        return overflows;
    }
}
