namespace Tumbleroo.UI;

/// <summary>A full-screen menu kept on <see cref="MenuManager"/>'s stack.</summary>
public abstract class Menu : MonoBehaviour
{
    /// <summary>Closing destroys the object; otherwise it is only deactivated.</summary>
    public bool DestroyWhenClosed = true;
    /// <summary>Opening this menu deactivates the menus below it.</summary>
    public bool DisableMenusUnderneath = true;
    /// <summary>The back key closes it.</summary>
    public bool Cancelable = true;

    public virtual void OnMenuBecameVisible() { }
    public virtual void OnMenuBecameInvisible() { }
    public abstract void OnBackPressed();

    /// <summary>Called when the manager destroys the object on close, so the next open makes a fresh one at once.</summary>
    internal virtual void ForgetInstance() { }
}
