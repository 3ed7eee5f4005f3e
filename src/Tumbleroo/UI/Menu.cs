namespace Tumbleroo.UI;

/// <summary>A full-screen menu kept on <see cref="MenuManager"/>'s stack.</summary>
public abstract class Menu : ManagedScreen
{
    /// <summary>Opening this menu deactivates the menus below it.</summary>
    public bool DisableMenusUnderneath = true;

    public virtual void OnMenuBecameVisible() { }
    public virtual void OnMenuBecameInvisible() { }
}
