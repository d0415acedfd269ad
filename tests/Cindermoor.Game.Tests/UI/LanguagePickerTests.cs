using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The picker's button names the language in use; its list offers the others, each by the same name.</summary>
public sealed class LanguagePickerTests : UITest
{
    [Theory]
    [InlineData(GameLanguage.EN, "English", "Vietnamese")]
    [InlineData(GameLanguage.VI, "Vietnamese", "English")]
    public void TheButtonNamesTheLanguageInUseAndTheListOffersTheOther(GameLanguage inUse, string shown, string offered)
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(inUse, new DumpBlueprintData { Raw = "Key,EN\n" });
        Node.Of<LanguageCollection>(LanguageCollection.Layout).Into(out LanguageCollection picker).Spawn(PopupRoot.Transform);
        Step();

        // Open, close and open again: the list is built anew each time, never added to.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            picker.OnBtnLanguageClicked();
            Step();
        }

        Assert.Equal(shown, picker.btnLanguage.GetComponent<LanguageItem>()!.txtLanguageName.Text);
        Assert.Equal([offered], picker.LanguageListScroller.Content.GetComponentsInChildren<LanguageItem>().Select(item => item.txtLanguageName.Text));
    }
}
