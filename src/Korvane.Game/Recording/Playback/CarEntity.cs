namespace QELRallyController;

/// <summary>Marks a car's root as driven on this machine, or as the online opponent's.</summary>
public sealed class CarEntity : Component
{
    public bool IsLocal { get; set; } = true;
}
