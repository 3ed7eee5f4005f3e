namespace Tumbleroo.UI;

/// <summary>A pop-up drawn above whatever is open, managed by <see cref="MenuManager"/>.</summary>
public abstract class Dialog : ManagedScreen
{
    public virtual void OnDialogBecameVisible() { }
}
