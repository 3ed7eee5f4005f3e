namespace Tumbleroo.Sim.Skills;

/// <summary>
/// Waits some seconds (of game time, or of real time) and then runs one action: the skills' end
/// timers, an arrow's hide and the backdrop's return. Reused, so a shower of hits allocates nothing.
/// </summary>
sealed class SkillDelay : ReusableSequence
{
    readonly WaitForSeconds game = new(0f);
    readonly WaitForSecondsRealtime real = new(0f);
    bool unscaled;
    Action? then;

    public SkillDelay Set(float seconds, bool realTime, Action action)
    {
        game.Seconds = real.Seconds = seconds;
        unscaled = realTime;
        then = action;
        return this;
    }

    protected override bool Step(int index, out object? wait)
    {
        wait = unscaled ? real : game;
        if (index == 0) return true;
        then?.Invoke();
        return false;
    }

    protected override void Released() => then = null;
}
