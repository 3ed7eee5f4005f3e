namespace Tumbleroo.UI;

/// <summary>A pop-up drawn above whatever is open, managed by <see cref="MenuManager"/>.</summary>
public abstract class Dialog : MonoBehaviour
{
    /// <summary>Closing destroys the object; otherwise it is only deactivated and keeps its state for the next opening.</summary>
    public bool DestroyWhenClosed = true;
    /// <summary>The back key closes it.</summary>
    public bool Cancelable = true;

    public virtual void OnDialogBecameVisible() { }
    public abstract void OnBackPressed();

    /// <summary>Called when the manager destroys the object on close, so the next open makes a fresh one at once.</summary>
    internal virtual void ForgetInstance() { }
}
