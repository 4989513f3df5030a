public interface IEngineSoundInterface
{
    /// <summary>After every gear change that is not silent, with the new gear index.</summary>
    event Action<int>? OnShiftGearEvent;
}
