using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Vehicles;

/// <summary>The rider's side of a ride: seating, hand grips, the seat watch, eject and rider poses.</summary>
public partial class VehiclesMovement
{
    /// <summary>The menu's demonstration ride stands on its tail: its rider is turned to sit upright on it.</summary>
    const float IntroRiderTurn = -86.47552f;
    /// <summary>Once off the seat the rider's parts spin freely, as in any flight.</summary>
    const float LooseInertia = 0.05f;

    public PlayerMovement? playerMovenent;
    public RigidbodyContact? rgTemp;
    /// <summary>The ride's own pieces as the seated rider's air time sees them; made when the ride first drives off.</summary>
    RideGround[] grounds = Array.Empty<RideGround>();

    void createPlayer()
    {
        if (_CreatePlayer == null || maxIndexPose == 0) return;
        if (_CreatePlayer._PlayerPref[currentIndexPose] == null)
        {
            Debug.LogError($"{gameObject.name}: no rider for pose {currentIndexPose}; the ride goes empty");
            return;
        }
        var rider = _CreatePlayer._Player(currentIndexPose);
        playerMovenent = rider.GetComponent<PlayerMovement>();
        if (playerMovenent == null)
        {
            Debug.LogError($"{gameObject.name}: rider pose {currentIndexPose} has no stickman body");
            return;
        }
        if (intro) rider.transform.rotationZ += IntroRiderTurn;
        playerMovenent.ride = this;
        contactARM = playerMovenent.contactRg;
        if (contactARM) _ContactToARM();
        playerMovenent._Start();
    }

    /// <summary>The rider's hands take hold: of the grip body for a chair or for rider pose 3, else of the ride's main body.</summary>
    void _ContactToARM()
    {
        rgTemp = playerMovenent!.GetComponent<RigidbodyContact>();
        if (rgTemp == null) return;
        var hold = isChair || currentIndexPose == 3 ? ShopcartContact : rg2d;
        foreach (var grip in rgTemp.fixedJoint2DARM)
        {
            if (!grip.IsAlive()) continue;
            grip.connectedBody = hold;
            grip.enabled = true;
        }
    }

    void ReleaseRider()
    {
        playerMovenent?.StartWithVehicles();
        // The menu's demonstration counts no air time, so its pieces need not meet the zones.
        if (!intro) WatchGround(true);
    }

    /// <summary>
    /// Whether the ride is on the ground: any piece still on it, or broken off but still in the
    /// rider's hands (a cart's basket), touching the ground or in a "PLATFORM" zone. Only known while
    /// the ride drives with its rider seated.
    /// </summary>
    public bool OnGround
    {
        get
        {
            foreach (var g in grounds)
                if (g.IsAlive() && (g.OnRide || Held(g.piece.attachedRigidbody)) && g.OnGround) return true;
            return false;
        }
    }

    bool Held(Rigidbody2D? body)
    {
        if (!contactARM || rgTemp == null || body == null) return false;
        foreach (var grip in rgTemp.fixedJoint2DARM)
            if (grip.IsAlive() && grip.enabled && !grip.isBroken && grip.connectedBody == body) return true;
        return false;
    }

    void WatchGround(bool on)
    {
        if (on && grounds.Length == 0) grounds = MakeGrounds();
        foreach (var g in grounds)
            if (g.IsAlive()) g.Watching = on;
    }

    /// <summary>Chassis, wheels and welded parts: the solid colliders on the ride's own layer (the seats and the rider are on others).</summary>
    RideGround[] MakeGrounds()
    {
        var list = new List<RideGround>();
        foreach (var c in GetComponentsInChildren<Collider2D>())
        {
            if (c.isTrigger || c.gameObject.layer != gameObject.layer) continue;
            var g = c.gameObject.AddComponent<RideGround>();
            g.piece = c;
            g.breakable = c.GetComponent<WheelScript>();
            list.Add(g);
        }
        return list.ToArray();
    }

    static void ShowEjectButton() => GUIManager.Instance?.showButtonEject();

    static void HideEjectButton() => GUIManager.Instance?.hideButtonEject();

    static void PlayDust(Vector3 at)
    {
        if (DustManager.Instance.IsAlive()) DustManager.Instance.play(at);
    }

    /// <summary>Throws the rider from the first eject marker towards the second; the hands let go first.</summary>
    public void _Eject()
    {
        if (contactARM && rgTemp != null)
            foreach (var grip in rgTemp.fixedJoint2DARM)
            {
                if (!grip.IsAlive()) continue;
                grip.connectedBody = null;
                grip.enabled = false;
            }
        if (directionEject[0] == null || directionEject[1] == null || !playerMovenent.IsAlive()) return;
        foreach (var seat in seats)
            if (seat.IsAlive()) seat.enabled = false;
        var direction = directionEject[1]!.position.ToV2() - directionEject[0]!.position.ToV2();
        playerMovenent._Eject(direction);
    }

    public void PrevPose()
    {
        DropRider();
        currentIndexPose = currentIndexPose <= 0 ? maxIndexPose - 1 : currentIndexPose - 1;
        SeatNewPose();
    }

    public void NextPose()
    {
        DropRider();
        currentIndexPose = currentIndexPose >= maxIndexPose - 1 ? 0 : currentIndexPose + 1;
        SeatNewPose();
    }

    void DropRider()
    {
        if (playerMovenent.IsAlive()) Destroy(playerMovenent.gameObject);
        playerMovenent = null;
    }

    void SeatNewPose()
    {
        createPlayer();
        if (!intro && playerMovenent.IsAlive()) PlayerControlManager.Instance?.addTargetToCamera(playerMovenent.transform);
    }

    /// <summary>
    /// Watches the seat line until it comes up empty, then lets rider and ride collide again; from then
    /// on, the moment the ride's body touches the rider, the pair stops colliding so the two do not
    /// blast apart from an overlap.
    /// </summary>
    void WatchSeat()
    {
        if (!playerExit)
        {
            if (from_ == null || _to == null) return;
            var hit = Physics2D.Linecast(from_.position.ToV2(), _to.position.ToV2(), 1 << maskPlayer);
            if (!hit)
            {
                playerExit = true;
                ignore_ = false;
                // The rider's air time follows its own root from here on.
                WatchGround(false);
            }
            return;
        }
        if (ignorePlayer)
        {
            ignorePlayer = false;
            ignore_Collision(false);
            if (!intro) HideEjectButton();
            if (playerMovenent.IsAlive())
            {
                playerMovenent.setInertia(LooseInertia);
                playerMovenent.setAllRgToJump();
            }
        }
        if (!ignore_)
            ignore_Collision(rg2d.IsTouchingLayers(1 << maskPlayer));
    }

    public void RemoveOb()
    {
        foreach (var part in wheelScripts)
            if (part.IsAlive()) Destroy(part.gameObject);
        if (playerMovenent.IsAlive()) Destroy(playerMovenent.gameObject);
        Destroy(gameObject);
    }
}
