namespace Tumbleroo.UI;

/// <summary>A two-state switch picture (the sound toggle): shows "on" for true, "off" for false.</summary>
public interface ISwitchButton
{
    void _Status(bool status);
}
