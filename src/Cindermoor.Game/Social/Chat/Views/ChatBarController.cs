using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// The home screen's chat line: the global chat's or the clan's, as the player last chose in the chat. The choice is
/// kept between runs, and a player who leaves his clan goes back to the global line.
/// </summary>
public sealed class ChatBarController : Component
{
    public const string GLOBAL_CHAT_MODE = "GlobalChatMode";
    public const string CLAN_CHAT_MODE = "ClanChatMode";
    public const string CHAT_MODE_KEY = "CurrentChatMode";

    internal Button btnChat = null!;
    internal GlobalChatBarView globalChatBar = null!;
    internal ClanChatBarView clanChatBar = null!;

    private string? _currentChatMode;
    private ISaveData? _saveData;

    /// <summary>The mode, read from the saved game on first use; global chat until the player chooses.</summary>
    public string CurrentChatMode
    {
        get => _currentChatMode ??= SaveData?.Get(CHAT_MODE_KEY, GLOBAL_CHAT_MODE) ?? GLOBAL_CHAT_MODE;
        set
        {
            _currentChatMode = value;
            if (!string.IsNullOrEmpty(value))
                SaveData?.Save(value, CHAT_MODE_KEY);
        }
    }

    private ISaveData? SaveData => _saveData ??= ServiceLocator.Find<ISaveData>();

    /// <summary>Shows the line of that mode; an unknown mode leaves the lines as they are.</summary>
    public void ActiveCurrentChatMode(string mode, bool force)
    {
        if (mode == CurrentChatMode && !force)
            return;

        CurrentChatMode = mode;
        if (mode == GLOBAL_CHAT_MODE)
            Show(global: true);
        else if (mode == CLAN_CHAT_MODE)
            Show(global: false);
    }

    public void OnClanChangeStatus(bool joined)
    {
        if (!joined)
            ActiveCurrentChatMode(GLOBAL_CHAT_MODE, false);
        else if (CurrentChatMode == CLAN_CHAT_MODE)
            clanChatBar.Refresh();
    }

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        btnChat.Clicked.AddListener(GlobalChatBarView.OpenChat);
        ActiveCurrentChatMode(CurrentChatMode, true);
        ServiceLocator.Find<ClanChangeStatusSignal>()?.AddListener(OnClanChangeStatus, this);
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    private void Show(bool global)
    {
        globalChatBar.Object.SetActive(global);
        clanChatBar.Object.SetActive(!global);
    }

    internal static Node Layout(ChatBarController view) =>
        Kit.Stack(
                Node.Of<GlobalChatBarView>(GlobalChatBarView.Layout).Into(out view.globalChatBar),
                Node.Of<ClanChatBarView>(ClanChatBarView.Layout).Inactive().Into(out view.clanChatBar))
            .Named("ChatBars").Size(420, 64).Pressable().Into(out view.btnChat).With(view);
}
