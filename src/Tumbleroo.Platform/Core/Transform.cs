using System.Numerics;

namespace Tumbleroo.Platform.Core;

/// <summary>Something that owns an object's world pose and must hear when game code moves the transform (a rigid body).</summary>
public interface IPoseListener
{
    void OnTransformMoved();
}

/// <summary>
/// Position, rotation about z (degrees) and scale, local to the parent. World values are derived
/// and cached; a mirrored parent (negative scale product) turns child rotations the other way.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> childList = new();
    Vector3 localPos;
    float localRot;
    Vector3 localScl = Vector3.One;
    Transform? parentT;

    bool worldDirty = true;
    Vector3 worldPos;
    float worldRot;
    Vector3 worldScl = Vector3.One;
    // The cosine and sine of the world turn, worked out once for each turn: every child's pose (a
    // body part with a dozen knives stuck in it) and every point mapped through here needs them.
    float turnOf = float.NaN, turnCos = 1f, turnSin;

    IPoseListener? listener;
    // Listeners here and below: a move walks down only where someone listens (a panel of a hundred
    // widgets moved by its animation has none).
    int listening;

    /// <summary>Set by physics; told when game code moves this transform or an ancestor.</summary>
    public IPoseListener? poseListener
    {
        get => listener;
        set
        {
            int change = (value != null ? 1 : 0) - (listener != null ? 1 : 0);
            listener = value;
            if (change != 0) CountListeners(this, change);
        }
    }

    static void CountListeners(Transform? from, int change)
    {
        for (var t = from; t != null; t = t.parentT) t.listening += change;
    }

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Transform? parent { get => parentT; set => SetParent(value, true); }
    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;
    public Transform GetChild(int index) => childList[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentT != null) t = t.parentT;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; Moved(); }
    }

    public float localRotationZ
    {
        get => localRot;
        set { localRot = value; Moved(); }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, localRot);
        set => localRotationZ = value.Z;
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; Moved(); }
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        set
        {
            localPos = parentT == null ? value : parentT.InverseTransformPoint(value);
            Moved();
        }
    }

    public float rotationZ
    {
        get { Refresh(); return worldRot; }
        set
        {
            localRot = parentT == null ? value : (value - parentT.rotationZ) * parentT.MirrorSign;
            Moved();
        }
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, Normalize(rotationZ));
        set => rotationZ = value.Z;
    }

    public Vector3 lossyScale
    {
        get { Refresh(); return worldScl; }
    }

    public Vector3 right => Mathf.Rotate(Vector2.UnitX, rotationZ).ToV3();
    public Vector3 up => Mathf.Rotate(Vector2.UnitY, rotationZ).ToV3();

    float MirrorSign
    {
        get { var s = lossyScale; return s.X * s.Y < 0 ? -1f : 1f; }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var r = Turned(new Vector2(local.X * worldScl.X, local.Y * worldScl.Y));
        return new(worldPos.X + r.X, worldPos.Y + r.Y, worldPos.Z + local.Z);
    }

    /// <summary>As <see cref="Mathf.Rotate"/> by the world turn, to the last bit.</summary>
    Vector2 Turned(Vector2 v)
    {
        if (worldRot != turnOf)
        {
            float r = worldRot * Mathf.Deg2Rad;
            turnCos = MathF.Cos(r);
            turnSin = MathF.Sin(r);
            turnOf = worldRot;
        }
        return new(v.X * turnCos - v.Y * turnSin, v.X * turnSin + v.Y * turnCos);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var r = Mathf.Rotate(new Vector2(world.X - worldPos.X, world.Y - worldPos.Y), -worldRot);
        return new(Div(r.X, worldScl.X), Div(r.Y, worldScl.Y), world.Z - worldPos.Z);
    }

    public Vector3 TransformDirection(Vector3 local) => Mathf.Rotate(local.ToV2(), rotationZ).ToV3();
    public Vector3 InverseTransformDirection(Vector3 world) => Mathf.Rotate(world.ToV2(), -rotationZ).ToV3();

    public void SetPositionAndRotation(Vector3 position, float rotationZ)
    {
        this.position = position;
        this.rotationZ = rotationZ;
    }

    public void Translate(Vector3 delta) => position += delta;
    public void Rotate(float degrees) => localRotationZ += degrees;

    /// <summary>Re-parents; with worldPositionStays the world pose is kept, otherwise the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        for (var t = newParent; t != null; t = t.parentT)
            if (t == this) throw new InvalidOperationException($"{name} cannot be parented under its own child");

        Vector3 wp = default, ws = default;
        float wr = 0;
        if (worldPositionStays) { wp = position; wr = rotationZ; ws = lossyScale; }

        Detach();
        parentT = newParent;
        newParent?.childList.Add(this);
        if (listening != 0) CountListeners(newParent, listening);

        if (worldPositionStays)
        {
            if (newParent == null) { localPos = wp; localRot = wr; localScl = ws; }
            else
            {
                localPos = newParent.InverseTransformPoint(wp);
                localRot = (wr - newParent.rotationZ) * newParent.MirrorSign;
                var ps = newParent.lossyScale;
                localScl = new(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        Moved();
        Engine.Current.Objects.RefreshActive(gameObject);
    }

    /// <summary>Detaches without the pose bookkeeping; only for objects being destroyed.</summary>
    internal void SetParentSilently(Transform? newParent)
    {
        Detach();
        parentT = newParent;
        if (listening != 0) CountListeners(newParent, listening);
    }

    void Detach()
    {
        if (parentT == null) return;
        // By reference, without the comparer's call per child: a pool's container holds hundreds.
        var siblings = parentT.childList;
        for (int i = 0; i < siblings.Count; i++)
            if (ReferenceEquals(siblings[i], this))
            {
                siblings.RemoveAt(i);
                break;
            }
        if (listening != 0) CountListeners(parentT, -listening);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in childList)
            if (c.name == childName) return c;
        return null;
    }

    public int GetSiblingIndex() => parentT?.childList.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (parentT == null) return;
        parentT.childList.Remove(this);
        parentT.childList.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentT == null) return;
        parentT.childList.Remove(this);
        parentT.childList.Insert(0, this);
    }

    public void SetSiblingIndex(int index)
    {
        if (parentT == null) return;
        parentT.childList.Remove(this);
        parentT.childList.Insert(Math.Clamp(index, 0, parentT.childList.Count), this);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentT)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// The body writes its simulated pose back without hearing about it as a move, and no listener
    /// below hears of it either: the physics moved them too. A body at rest (asleep, or kinematic and
    /// still) writes the pose it has, and nothing under it is marked to be worked out again.
    /// </summary>
    public void SetWorldPoseFromPhysics(Vector2 position, float rotationZ)
    {
        Refresh();
        if (worldPos.X == position.X && worldPos.Y == position.Y && worldRot == rotationZ) return;
        var z = localPos.Z;
        var world = new Vector3(position.X, position.Y, z);
        if (parentT == null)
        {
            localPos = world;
            localRot = rotationZ;
        }
        else
        {
            localPos = parentT.InverseTransformPoint(world);
            localRot = (rotationZ - parentT.worldRot) * parentT.MirrorSign;
        }
        MarkDirty();
    }

    void Moved()
    {
        MarkDirty();
        NotifyMoved();
    }

    void MarkDirty()
    {
        worldDirty = true;
        // A pose is only worked out after its parent's, so under a dirty child everything is dirty
        // already: a body part moved twice a step does not walk the arrows stuck in it twice.
        for (int i = 0; i < childList.Count; i++)
        {
            var c = childList[i];
            if (!c.worldDirty) c.MarkDirty();
        }
    }

    void NotifyMoved()
    {
        if (listening == 0) return;
        listener?.OnTransformMoved();
        for (int i = 0; i < childList.Count; i++) childList[i].NotifyMoved();
    }

    /// <summary>The world pose in one look, for a renderer that wants all of it each frame.</summary>
    internal void GetWorldPose(out Vector3 position, out float rotationZ, out Vector3 scale)
    {
        Refresh();
        position = worldPos;
        rotationZ = worldRot;
        scale = worldScl;
    }

    void Refresh()
    {
        if (!worldDirty) return;
        var p = parentT;
        if (p == null)
        {
            worldPos = localPos; worldRot = localRot; worldScl = localScl;
        }
        else
        {
            p.Refresh();
            var ps = p.worldScl;
            var r = p.Turned(new Vector2(localPos.X * ps.X, localPos.Y * ps.Y));
            worldPos = new(p.worldPos.X + r.X, p.worldPos.Y + r.Y, p.worldPos.Z + localPos.Z);
            worldRot = p.worldRot + (ps.X * ps.Y < 0 ? -localRot : localRot);
            worldScl = new(ps.X * localScl.X, ps.Y * localScl.Y, ps.Z * localScl.Z);
        }
        worldDirty = false;
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    static float Normalize(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }
}
