namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Voice numbers made of a slot and that slot's generation, so a stale number held by a source never
/// reaches the voice that took its slot later.
/// </summary>
static class VoiceIds
{
    const int SlotBits = 16;
    const int SlotMask = (1 << SlotBits) - 1;

    public static int Make(int slot, int generation) => ((generation & 0x7FFF) << SlotBits) | (slot + 1);

    public static int Slot(int voice) => (voice & SlotMask) - 1;

    public static int Generation(int voice) => (voice >> SlotBits) & 0x7FFF;
}
