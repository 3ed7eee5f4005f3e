namespace Tumbleroo.Core;

/// <summary>A component that may stand as the one instance of its type.</summary>
public interface ISinglentonComponent
{
    bool isSinglentonObject { get; }
}
