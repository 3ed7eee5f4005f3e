namespace Tumbleroo.Platform.Core;

/// <summary>Thrown when something a call needs was never provided (a template that was not registered).</summary>
public sealed class MissingReferenceException : Exception
{
    public MissingReferenceException(string message) : base(message) { }
}
