using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// What the window shows from its first frame until the first scene is ready to play: drawn by the
/// host itself, with nothing of the engine needed, while the content is prepared between frames.
/// </summary>
public interface IStartScreen
{
    /// <param name="progress">0 when the window opens, 1 when the first scene is ready.</param>
    /// <param name="seconds">Real time since the window opened, for anything that moves.</param>
    void Draw(IGraphics g, float progress, float seconds);
}
