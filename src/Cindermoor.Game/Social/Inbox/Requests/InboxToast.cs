namespace Vexhollow.Devevez;

/// <summary>Tells of a failed inbox request, in white with the refusal sound.</summary>
internal static class InboxToast
{
    public static void Show(string key, params object[] values) =>
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(key, isPlayRefuseSFX: true, values);
}
