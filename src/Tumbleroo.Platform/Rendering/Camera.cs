using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>An orthographic camera looking down -z; y is up. The first enabled one is <see cref="main"/>.</summary>
public sealed class Camera : MonoBehaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    public readonly CameraView view = new();

    public static Camera? main
    {
        get
        {
            if (!Engine.HasCurrent) return null;
            var all = Engine.Current.Rendering.Cameras;
            for (int i = 0; i < all.Count; i++)
                if (all[i].isActiveAndEnabled) return all[i];
            return null;
        }
    }

    public float aspect => (float)Screen.width / Screen.height;

    protected internal override void OnEnable() => Engine.Current.Rendering.Cameras.Add(this);
    protected internal override void OnDisable() => Engine.Current.Rendering.Cameras.Remove(this);

    /// <summary>The mapping for this frame at the current window size.</summary>
    public CameraView View
    {
        get
        {
            var p = transform.position;
            view.center = new Vector2(p.X, p.Y);
            view.rotation = transform.rotationZ;
            view.orthographicSize = MathF.Max(0.01f, orthographicSize);
            view.screenWidth = Screen.width;
            view.screenHeight = Screen.height;
            return view;
        }
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => View.ScreenToWorld(screen).ToV3();
    public Vector2 WorldToScreenPoint(Vector3 world) => View.WorldToScreen(world.ToV2());
}
