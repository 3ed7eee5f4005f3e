/*
 * Pairs one ride kind with its icon, which may be null.
 */
namespace Tumbleroo.Data;

[Serializable]
public class VehicleWrapper
{
    public TYPEVEHICLES tYPEVEHICLES;
    public Sprite? Icon;
}
