/*
 * Checks the rules for rebinding keys and for loading stored bindings, using an in-memory settings
 * file and no game host. A fresh KeyBindings over the same file stands for a restart, so a value
 * seen there was really stored.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Tests.Desktop;

public class KeyBindingTests
{
    [Fact]
    public void A_key_another_action_uses_or_the_menus_keep_is_refused_and_a_free_one_is_stored()
    {
        var file = SettingsFile.InMemory();
        var keys = new KeyBindings(file);
        // R is the default key of Retry, so the bind fails, names the action in the way and leaves
        // Launch on Space.
        Assert.False(keys.TryBind(PlayerAction.Launch, KeyCode.R, out var clash));
        Assert.Equal("R already does RETRY", clash);
        Assert.Equal(KeyCode.Space, keys.KeyOf(PlayerAction.Launch));
        Assert.False(keys.TryBind(PlayerAction.Launch, KeyCode.Return, out var kept));
        Assert.Equal("ENTER is kept for the menus", kept);
        // Pad buttons cannot be bound to an action.
        Assert.False(keys.TryBind(PlayerAction.Launch, KeyCode.PadA, out _));

        Assert.True(keys.TryBind(PlayerAction.Retry, KeyCode.Q, out _));
        // Binding an action to its own key again is no clash.
        Assert.True(keys.TryBind(PlayerAction.Retry, KeyCode.Q, out _));
        // The same bind that failed above now succeeds, because Retry moved to Q and freed R.
        Assert.True(keys.TryBind(PlayerAction.Launch, KeyCode.R, out _));
        var again = new KeyBindings(file);
        Assert.Equal(KeyCode.Q, again.KeyOf(PlayerAction.Retry));
        Assert.Equal(KeyCode.R, again.KeyOf(PlayerAction.Launch));

        again.ResetToDefaults();
        foreach (var a in KeyBindings.All) Assert.Equal(KeyBindings.DefaultOf(a), again.KeyOf(a));
        // A new instance also reads Space, so the reset reached the file and not just memory.
        Assert.Equal(KeyCode.Space, new KeyBindings(file).KeyOf(PlayerAction.Launch));
    }

    [Fact]
    public void A_stored_binding_that_is_unknown_reserved_or_taken_keeps_the_default()
    {
        var file = SettingsFile.InMemory();
        // One bad entry of each sort: a name that is no key, a key reserved for the menus, and a
        // key another action holds. Each falls back alone to its own default.
        file.SetEntry("keys", "Launch", "NoSuchKey");
        file.SetEntry("keys", "Pause", "Tab");
        // Retry comes first among the bindings read, so Eject may not take its key.
        file.SetEntry("keys", "Eject", "R");
        var keys = new KeyBindings(file);
        Assert.Equal(KeyCode.Space, keys.KeyOf(PlayerAction.Launch));
        Assert.Equal(KeyCode.P, keys.KeyOf(PlayerAction.Pause));
        Assert.Equal(KeyCode.X, keys.KeyOf(PlayerAction.Eject));
    }
}
