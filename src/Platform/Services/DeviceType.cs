/*
 * Lists the device classes an IApp can report; the default is Unknown.
 */
namespace Sugarcrumb.Platform.Services;

public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
