namespace Tumbleroo.Core;

/// <summary>What a player can do with a key or a pad button; each can be bound to one key.</summary>
public enum PlayerAction { Launch, PoseLeft, PoseRight, Pause, Retry, Eject, Replay, Back }
