/*
 * Tells the player that something is out of date, as named by the string in data[0], and offers
 * one way on. Only "client" leads to the store; "blueprint" and any unknown value reload the game.
 */
namespace Vexhollow.Devevez;

public sealed class ServerResponseUpgradeRequiredCommand : BaseCommand
{
    public const string UPGRADE_CLIENT_VERSION = "client";
    public const string UPGRADE_BLUEPRINT = "blueprint";

    protected override void Execute(object[] data)
    {
        var outdated = (string)data[0];
        var popup = ConnectErrorPopup.Describe(ConnectErrorPopup.UpgradeTitle, outdated switch
        {
            UPGRADE_CLIENT_VERSION => "Please update to the latest version.",
            UPGRADE_BLUEPRINT => "Blueprint has been updated. Please reload game to continue.",
            _ => "There are some error. Please reload game.",
        });
        // The match is exact, so "Client" would get the general text and Reload.
        popup.btnActionText = outdated == UPGRADE_CLIENT_VERSION ? "Go To Store" : "Reload";
        popup.btnActionAction = outdated == UPGRADE_CLIENT_VERSION
            ? GoToStore
            : () => ServiceLocator.Get<GameInit>().ReloadGame();
        ConnectErrorPopup.LoadAndShow(popup);
    }

    private static void GoToStore()
    {
        // The store page is requested before quitting, as the game must still be running to open
        // it.
        PlatformServices.Links.Open($"store://details?id={Application.Identifier}");
        Application.Quit();
    }
}
