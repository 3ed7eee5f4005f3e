/*
 * Renders the world off screen and brings the pixels back to the CPU, either one object's
 * hierarchy as a new texture or the whole world as RGBA bytes in the caller's span. Both paths
 * keep one order: bind the render texture, give the graphics its size, clear, draw, flush the
 * batch, reset the size, unbind, then read back. The single-object path makes and frees its target
 * per call, while the view path holds one between calls.
 */
using Raylib_cs;
using Tumbleroo.Platform.Core;
using Color = Tumbleroo.Platform.Core.Color;
using Transform = Tumbleroo.Platform.Core.Transform;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Draws world items into a raylib render texture and reads the pixels back into a <see cref="Texture2D"/>.</summary>
public sealed unsafe class RaylibWorldCapture : IWorldCapture
{
    readonly Engine engine;
    readonly RaylibGraphics graphics;

    public RaylibWorldCapture(Engine engine, RaylibGraphics graphics)
    {
        this.engine = engine;
        this.graphics = graphics;
    }

    public Texture2D? Capture(Transform root, CameraView view, Color background, string name)
    {
        int w = view.screenWidth, h = view.screenHeight;
        if (w <= 0 || h <= 0) return null;
        var target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0)
        {
            Debug.LogWarning($"Could not make a {w}x{h} picture of {root.gameObject.name}.");
            return null;
        }
        try
        {
            Raylib.BeginTextureMode(target);
            // Until this is set back to 0, 0, the graphics report this size as Width and Height
            // instead of the window's.
            graphics.SetTarget(w, h);
            Raylib.ClearBackground(RaylibGraphics.ToRl(background));
            engine.Rendering.DrawWorld(graphics, view, root);
            // Quads still queued in raylib's batch must be drawn while this target is bound.
            Rlgl.DrawRenderBatchActive();
            graphics.SetTarget(0, 0);
            Raylib.EndTextureMode();
            return ReadBack(target.Texture, name);
        }
        finally
        {
            // ReadBack has copied the pixels by now, so the returned picture does not depend on
            // the target.
            Raylib.UnloadRenderTexture(target);
        }
    }

    RenderTexture2D viewTarget;

    public bool CaptureView(CameraView view, Color background, Span<byte> rgba)
    {
        int w = view.screenWidth, h = view.screenHeight;
        // Four bytes per pixel: a 640x360 view needs at least 921600 bytes, and a longer span
        // keeps its tail untouched.
        if (w <= 0 || h <= 0 || rgba.Length < w * h * 4) return false;
        // One target kept for the size asked last: a clip asks for hundreds of pictures of one size.
        if (viewTarget.Id == 0 || viewTarget.Texture.Width != w || viewTarget.Texture.Height != h)
        {
            if (viewTarget.Id != 0) Raylib.UnloadRenderTexture(viewTarget);
            viewTarget = Raylib.LoadRenderTexture(w, h);
            // Id stays 0 after a failed load, so the next call tries again.
            if (viewTarget.Id == 0) return false;
        }
        Raylib.BeginTextureMode(viewTarget);
        graphics.SetTarget(w, h);
        Raylib.ClearBackground(RaylibGraphics.ToRl(background));
        engine.Rendering.DrawWorldOnly(graphics, view);
        Rlgl.DrawRenderBatchActive();
        graphics.SetTarget(0, 0);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(viewTarget.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Read Data only after the format change, which may replace the buffer, and before the
            // image is unloaded.
            new ReadOnlySpan<byte>(image.Data, w * h * 4).CopyTo(rgba);
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static Texture2D ReadBack(Raylib_cs.Texture2D gpu, string name)
    {
        var image = Raylib.LoadImageFromTexture(gpu);
        try
        {
            // Render textures come back bottom row first.
            Raylib.ImageFlipVertical(ref image);
            // Four bytes per pixel makes the image match the length of picture.pixels, which sets
            // the copy.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var picture = new Texture2D(image.Width, image.Height, name);
            new ReadOnlySpan<byte>(image.Data, picture.pixels.Length).CopyTo(picture.pixels);
            picture.Apply();
            return picture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
