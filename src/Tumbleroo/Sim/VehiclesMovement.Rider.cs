namespace Tumbleroo.Sim;

/// <summary>The rider's side of a ride: seating, the seat watch, eject and rider poses.</summary>
public partial class VehiclesMovement
{
    /// <summary>The rider's object now on the ride.</summary>
    GameObject? riderObject;

    void createPlayer()
    {
        if (_CreatePlayer == null || maxIndexPose == 0 || _CreatePlayer._PlayerPref[currentIndexPose] == null) return;
        riderObject = _CreatePlayer._Player(currentIndexPose);
    }

    void ReleaseRider() { }

    void ShowEjectButton() { }

    static void PlayDust(Vector3 at)
    {
        if (DustManager.Instance.IsAlive()) DustManager.Instance.play(at);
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
            }
            return;
        }
        if (ignorePlayer)
        {
            ignorePlayer = false;
            ignore_Collision(false);
        }
        if (!ignore_)
            ignore_Collision(rg2d.IsTouchingLayers(1 << maskPlayer));
    }

    public void RemoveOb()
    {
        foreach (var part in wheelScripts)
            if (part.IsAlive()) Destroy(part.gameObject);
        if (riderObject.IsAlive()) Destroy(riderObject);
        Destroy(gameObject);
    }
}
