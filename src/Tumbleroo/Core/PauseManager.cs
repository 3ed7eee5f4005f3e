namespace Tumbleroo.Core;

/// <summary>Marks the pause panel; the in-game screen shows and hides its object.</summary>
public class PauseManager : MonoBehaviour
{
}
