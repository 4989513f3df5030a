using Korvane.Game.Race;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>Makes a catalogue car at once, for a caller that cannot wait for the asset loader.</summary>
public sealed class CarTemplateRefs : QELSingleManager<CarTemplateRefs>
{
    /// <summary>Null for a name that has no template.</summary>
    /// <param name="resourceName">A car's key, alone or at the end of a path.</param>
    /// <param name="rotation">Euler angles in degrees.</param>
    public SceneObject? LoadItem(string resourceName, Vector3 position, Vector3 rotation)
    {
        var key = resourceName[(resourceName.LastIndexOf('/') + 1)..];
        return CarCatalogue.Find(key) is not null ? Assets.Create(key, position, Rotations.FromEuler(rotation)) : null;
    }
}
