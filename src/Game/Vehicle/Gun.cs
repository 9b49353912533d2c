using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>Base of the seven guns: the kind, level and firing interval set on each gun asset.</summary>
public class Gun : Component
{
    public List<SceneObject> missiles = [];
    public string type = "";
    public int level;
    public float prepareTime;
}
