/*
 * Gathers plain values, object and component references, collections and nested data in one
 * component, with SharedByCopies set on a field here and on the type FireTable.
 */
namespace BunkerDuel.Engine.Tests;

/// <summary>A component with every kind of field a template carries.</summary>
internal sealed class Gun : Behaviour
{
    public float Power;
    public string Code = "";
    public SceneObject? Muzzle;
    public Probe? Sight;
    public Transform? Pivot;
    public SceneObject? Effect;
    public SceneObject? Target;
    public SceneObject?[] Muzzles = [];
    public List<Behaviour> Parts = new();
    public List<float> Readings = new();
    public HashSet<SceneObject> Inside = new();
    public Dictionary<string, SceneObject> Named = new();
    public GunTuning Tuning = new();
    public FireTable? Table;
    public List<FireTable> Tables = new();

    [SharedByCopies]
    public GunTuning? Calibration;
    public Action? Fire;

    /// <summary>
    /// Writes to this gun's own list, which reveals the gun a delegate is bound to.
    /// </summary>
    public void Shoot() => Readings.Add(Power);
}
