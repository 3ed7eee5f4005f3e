namespace Tumbleroo.Shop;

/// <summary>
/// The outfit panel's slide: "In" when the panel is shown, "Out" when it closes; the end of the
/// closing animation switches the panel off through <see cref="Off"/>.
/// </summary>
public class ShopOutfitAnimatorController : MonoBehaviour
{
    public const string InBool = "In", OutBool = "Out";

    Animator? animator;
    bool looked;

    public Animator? Animator
    {
        get
        {
            if (!looked)
            {
                animator = GetComponent<Animator>();
                looked = true;
            }
            return animator;
        }
    }

    protected override void OnEnable()
    {
        Animator?.Rebind();
        In();
    }

    public void In() => Animator?.SetBool(InBool, true);

    public void Out() => Animator?.SetBool(OutBool, true);

    /// <summary>Called by the closing animation's last frame.</summary>
    public void Off() => gameObject.SetActive(false);
}
