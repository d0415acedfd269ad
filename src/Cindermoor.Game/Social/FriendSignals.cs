/*
 * Marks friend list, gift and Facebook events with signals that carry no data, so listeners read
 * the new state elsewhere, such as from FriendController.
 */
namespace Vexhollow.Devevez;

public sealed class FriendListLoadedSignal : Signal;

public sealed class OnConnectFacebookSuccessSignal : Signal;

public sealed class OnConnectFacebookFailSignal : Signal;

public sealed class OnGotInGameFriendSuccessSignal : Signal;

public sealed class OnGotInGameFriendFailSignal : Signal;

public sealed class OnFriendListInGameUpdatedSignal : Signal;

public sealed class OnFriendListSentAndGetGiftSignal : Signal;
