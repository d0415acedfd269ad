namespace Vexhollow.Devevez;

/// <summary>A form that the region picker writes back into.</summary>
public interface IClanRegionDataView
{
    string RegionCode { get; }

    void UpdateRegion(string region);
}

/// <summary>A form that the banner picker writes back into.</summary>
public interface IClanCreateDataView
{
    ClanCreateRequestData Data { get; }

    void UpdateBanner();
}

/// <summary>What the clan's forms share: limited fields that are checked as they are typed, a banner, a region and trophies.</summary>
internal static class ClanForm
{
    /// <summary>Cuts a text that grew past its limit, which runs the field's handler again; true when it did.</summary>
    public static bool CutToLimit(InputField field, string text, int limit)
    {
        if (text.Length <= limit)
            return false;

        field.Text = text[..^1];
        return true;
    }

    /// <summary>Shows the check's message under the field, or hides it; true when the text passed.</summary>
    public static bool Check(Label warning, string text, int least, int most, string label)
    {
        var valid = ValidateInputTextService.Instance.ValidateInputString(text, least, most, out var error, UIText.Get(label));
        warning.Text = error;
        warning.Object.SetActive(!valid);
        return valid;
    }

    public static void ShowBanner(LoadODLImage banner, int bannerId)
    {
        var last = 0;
        ClanHelper.LoadBanner(banner, bannerId, ref last);
    }

    /// <summary>The banner stays hidden until its picture has arrived.</summary>
    public static void ShowBannerWhenLoaded(LoadODLImage banner, int bannerId)
    {
        banner.Object.SetActive(false);
        if (ServiceLocator.Find<ClanBannerDataBase>()?.GetDataById(bannerId) is { } row)
            banner.LoadImage(row.ODL, _ => banner.Object.SetActive(true));
    }

    public static void ShowRegion(Image flag, Label name, string region, SpriteAtlas? held, Action<SpriteAtlas> keep)
    {
        ClanViews.SetFlag(flag, region, held, keep);
        name.Text = ClanViews.RegionName(region);
    }

    public static void Toast(string text) => ServiceLocator.Find<ToastMessage>()?.ShowMessage(text);
}
