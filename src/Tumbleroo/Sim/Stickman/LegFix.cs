namespace Tumbleroo.Sim.Stickman;

/// <summary>Marks where a leg's hinge is anchored, for whoever lays out a stickman; the game reads nothing from it.</summary>
public class LegFix : MonoBehaviour
{
    public Transform? AnchorHingeJoint2d;
}
