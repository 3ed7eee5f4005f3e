namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// A platform that shuttles on its body: up from its start by <see cref="Offset"/> and back, or left
/// and back, at <see cref="speed"/> metres per second along its own axis. It moves the body
/// kinematically, so it carries and shoves what it meets.
/// </summary>
public class MoveRigibody : MonoBehaviour
{
    public TypeMove typeMove = TypeMove.UPDOWN;
    public float Offset = 5f;
    public float speed = 1f;
    public Vector3 StartPosition;
    public Vector3 TargetPosition;
    public bool Inited;
    public bool isUp = true;
    public bool isLeft = true;
    public Rigidbody2D? rigidbody2D;

    protected override void Start()
    {
        StartPosition = transform.position;
        switch (typeMove)
        {
            case TypeMove.UPDOWN: TargetPosition = new Vector3(StartPosition.X, StartPosition.Y + Offset, StartPosition.Z); break;
            case TypeMove.LEFTRIGHT: TargetPosition = new Vector3(StartPosition.X - Offset, StartPosition.Y, StartPosition.Z); break;
        }
        Inited = true;
    }

    protected override void FixedUpdate()
    {
        if (!Inited) return;
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        if (rigidbody2D == null) return;
        var p = rigidbody2D.position;
        float step = Time.fixedDeltaTime * speed;
        switch (typeMove)
        {
            case TypeMove.UPDOWN:
            {
                var d = transform.up.ToV2() * step;
                if (p.Y > TargetPosition.Y) isUp = false;
                if (p.Y < StartPosition.Y) isUp = true;
                rigidbody2D.MovePosition(isUp ? p + d : p - d);
                break;
            }
            case TypeMove.LEFTRIGHT:
            {
                var d = transform.right.ToV2() * step;
                if (p.X < TargetPosition.X) isLeft = false;
                if (p.X > StartPosition.X) isLeft = true;
                rigidbody2D.MovePosition(isLeft ? p - d : p + d);
                break;
            }
        }
    }
}
