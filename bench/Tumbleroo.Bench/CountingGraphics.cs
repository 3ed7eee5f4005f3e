using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Bench;

/// <summary>Counts draw calls and draws nothing: the bench measures the engine, not the GPU.</summary>
sealed class CountingGraphics : NullGraphics
{
    public override Vector2 MeasureText(ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.6f, size);
}
