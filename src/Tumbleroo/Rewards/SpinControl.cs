namespace Tumbleroo.Rewards;

/// <summary>
/// Turns the wheel graphic so it comes to rest inside a chosen sector: five full turns and a bit,
/// eased in and out, in real time so it also turns while the game is paused.
/// </summary>
public sealed class SpinControl : MonoBehaviour
{
    public const int Sectors = 6;
    public const float SectorDegrees = 360f / Sectors;
    /// <summary>How far from a sector's edges the wheel may stop.</summary>
    public const float EdgeMargin = 2f;

    /// <summary>The far boundary of each sector, in degrees.</summary>
    public float[] _sectorsAngles = { -60, -120, -180, -240, -300, -360 };
    public float timespin = 5f;
    public float timeSpeed = 1.5f;
    public Transform? Circle;
    public bool _isStarted;
    public float _startAngle, _finalAngle;
    public float _currentLerpRotationTime;
    public float randomFinalAngle;
    public Action? spinDone;
    /// <summary>Called with the sector that has just come under the pointer (the tick).</summary>
    public Action<int>? sectorPassed;

    int lastSector = -1;

    public void Register(Action a) => spinDone = a;

    public float getAngle(int id)
    {
        float from = id == 0 ? -EdgeMargin : _sectorsAngles[id - 1] - EdgeMargin;
        float to = _sectorsAngles[id] + EdgeMargin;
        return Rand.Range(MathF.Min(from, to), MathF.Max(from, to));
    }

    public void TurnWheel(int idGift)
    {
        _currentLerpRotationTime = 0;
        randomFinalAngle = getAngle(idGift);
        _finalAngle = -(randomFinalAngle + 1800f);
        _isStarted = true;
        lastSector = SectorUnderPointer(Rotation);
    }

    protected override void Update()
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.unscaledDeltaTime * timeSpeed;
        bool done = _currentLerpRotationTime > timespin;
        if (done)
        {
            _isStarted = false;
            _currentLerpRotationTime = timespin;
        }
        float t = _currentLerpRotationTime / timespin;
        float e = Mathf.Clamp01(t * t * t * (t * (6f * t - 15f) + 10f));
        float angle = _startAngle + (_finalAngle - _startAngle) * e;
        if (Circle != null) Circle.localEulerAngles = new Vector3(0, 0, angle);
        int sector = SectorUnderPointer(angle);
        if (sector != lastSector)
        {
            lastSector = sector;
            sectorPassed?.Invoke(sector);
        }
        if (done)
        {
            // The remainder keeps the sign: the next spin starts from where this one rests.
            _startAngle = _finalAngle % 360f;
            spinDone?.Invoke();
        }
    }

    float Rotation => Circle != null ? Circle.localEulerAngles.Z : _startAngle;

    /// <summary>
    /// The sector under the pointer for a wheel turned by this many degrees: a rest at 60 × i + 2 to
    /// 60 × i + 58 degrees (modulo 360, either sign) is sector i. The slots are laid out by it.
    /// </summary>
    public static int SectorUnderPointer(float rotation)
    {
        float r = rotation % 360f;
        if (r < 0) r += 360f;
        return Math.Clamp((int)(r / SectorDegrees), 0, Sectors - 1);
    }

    /// <summary>Where, in wheel degrees, the middle of sector i sits: under the pointer when the wheel is turned back by it.</summary>
    public static float SectorMiddle(int sector) => -(sector + 0.5f) * SectorDegrees;
}
