namespace Tumbleroo.Sim.Hazards;

/// <summary>Marks a saw hazard: the spinning blade is its body and surface, the marker lets other code tell a saw apart.</summary>
public class SawScripts : MonoBehaviour
{
}
