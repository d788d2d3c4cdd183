/*
 * Repeats some codes of Vantle.Constants. Inside this namespace the bare name Constants means this
 * class, so the values of both must stay equal.
 */
namespace Lexhaven.Game.Plugins;

// TODO(Plugins): the rest of the layer's constants.
public static class Constants
{
    public const int kErrorSuccess = 0;
    public const int kErrorHasInProgress = 1;
    public const int kErrorUserCanceled = 3;
    public const int kErrorNotSupported = 7;
    public const int kErrorChannelError = 8;

    public const int kUserPermissionLoginToken = 1;
    public const int kUserPermissionBasicInfo = 2;
    public const int kUserPermissionPublish = 3;
    public const int kUserPermissionFriendList = 4;
}
