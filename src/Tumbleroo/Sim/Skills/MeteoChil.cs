using Tumbleroo.Data;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// A meteor: it falls glowing and explodes on the first thing it touches; a strike on the stickman
/// sounds and bleeds. It is gone at once and back where it came from when the blast is over.
/// </summary>
public class MeteoChil : MonoBehaviour
{
    public EffectTNT? tnt;
    public string nametnt = EffectTNT.MeteorBurstName;
    public bool isCol;
    /// <summary>The speed a meteor leaves its drop point with: down and a little ahead, so its trail slants.</summary>
    public Vector2 startVelocity = new(1.5f, -7f);
    /// <summary>The meteor field that keeps this meteor, which it goes back to; a shower's meteors go back to the pool.</summary>
    public Transform? store;

    /// <summary>Game seconds a meteor falls before it is taken back if it has met nothing.</summary>
    public const float LostAfter = 10f;

    Rigidbody2D? body;
    float fallen;

    protected override void OnEnable()
    {
        isCol = false;
        fallen = 0f;
        body ??= GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.velocity = startVelocity;
        body.angularVelocity = 0f;
    }

    protected override void FixedUpdate()
    {
        if (isCol) return;
        fallen += Time.fixedDeltaTime;
        // Below the map the world takes it out of the simulation: it would hang there for good.
        if ((body != null && !body.simulated) || fallen > LostAfter) GoBack(0f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isCol) return;
        isCol = true;
        var at = transform.position;
        tnt = Pooling.Instance.SpawnObject(nametnt, true, CONSTANTS.EFFECTS)?.GetComponent<EffectTNT>();
        if (tnt != null) tnt.transform.SetPositionAndRotation(at, 0f);
        if (collision.gameObject.GetComponentInParent<PlayerMovement>() != null)
        {
            var sound = SoundScript.Instance;
            sound?._PlayClipBoneBreak();
            sound?._PlayClipHitBody();
            sound?._PlayClipStickmanHit();
            if (StorageLocal.Instance.GetIsBlood())
                DustManager.Instance?.playBlood(collision.contactCount > 0 ? collision.GetContact(0).point.ToV3() : at);
        }
        // Paid before the meteor goes: a switched-off object hears no more of this contact.
        GetComponent<MeteorRewaredEffect>()?.Touch(collision);
        SoundScript.Instance?._PlayClipMeteorBoom();
        float back = 0f;
        if (tnt != null)
        {
            tnt.Play();
            back = tnt.GetdurationPar();
        }
        GoBack(back);
    }

    /// <summary>Gone at once; back in the pool after <paramref name="delay"/> real seconds, or in its field's store.</summary>
    void GoBack(float delay)
    {
        if (body != null) body.simulated = true;
        if (store == null) Pooling.Instance.ReturnObject(MeteorSpecialManagers.PoolName, gameObject, delay);
        gameObject.SetActive(false);
    }
}
