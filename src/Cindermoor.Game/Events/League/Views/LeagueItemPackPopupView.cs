/*
 * Lists the rewards of one summon pool in a dialog. FillData turns its argument into a pool id,
 * looks the pool up, writes its spaced name, removes the old tiles and makes one for each reward.
 */
using System.Globalization;
using System.Text;

namespace Vexhollow.Devevez;

/// <summary>What a summon pool can give, by its spaced name, one tile for each reward. Nothing opens it yet.</summary>
public sealed partial class LeagueItemPackPopupView : BasePopupView
{
    public const string GACHA_ITEM_PATH = "Prefabs/UI/Room/Summon/GachaItem_1";

    internal Label txtPackageName = null!;
    internal ScrollView scrollRect = null!;
    internal GachaItemView gachaItemPrefab = null!;

    /// <summary>
    /// Skips the prototype, which shares the content with the tiles; without that, a refill would
    /// destroy it.
    /// </summary>
    public IEnumerable<GachaItemView> Items =>
        scrollRect.Content.Children.Select(child => child.GetComponent<GachaItemView>()).OfType<GachaItemView>()
            .Where(item => item != gachaItemPrefab && item.Exists());

    /// <summary>A code name in words: GoldPack reads Gold Pack.</summary>
    public static string SpacedName(string codeName)
    {
        var words = new StringBuilder();
        for (var index = 0; index < codeName.Length; index++)
        {
            // The first letter is raised and gets no space: goldPack gives Gold Pack, XPBoost
            // gives X P Boost, and an existing space isn't doubled. An empty name stays empty.
            var letter = index == 0 ? char.ToUpperInvariant(codeName[0]) : codeName[index];
            if (index > 0 && char.IsUpper(letter) && codeName[index - 1] != ' ')
                words.Append(' ');
            words.Append(letter);
        }

        return words.ToString();
    }

    public override void FillData(object data)
    {
        if (data is null)
        {
            Log.Error("No data fill to LeagueItemPackPopup...");
            return;
        }

        int poolId;
        try
        {
            poolId = Convert.ToInt32(data, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.Error(error.ToString());
            throw;
        }

        // A pool id that the table lacks would throw on the pool's name and rewards.
        if (ServiceLocator.Get<GachaPoolDatabase>().GetDataById(poolId) is not { } pool)
            return;

        txtPackageName.Text = SpacedName(pool.CodeName);
        // Copied to a list first, because destroying tiles changes the children being walked.
        foreach (var item in Items.ToList())
            DestroyImmediate(item.Object);
        foreach (var reward in pool.GetRewardInfos())
        {
            SceneObject? template = null;
            // The result is read straight after the call, so a callback that comes later leaves
            // the prototype as the template.
            ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, GACHA_ITEM_PATH, true, loaded => template = loaded);
            if (template.OrNull() is null)
            {
                Log.Error("Can't load character shard prefab");
                template = gachaItemPrefab.Object;
            }

            var item = Instantiate(template!, scrollRect.Content);
            // The prototype is inactive, so a copy of it must be switched on.
            item.SetActive(true);
            item.GetComponent<GachaItemView>()!.SetData(reward);
        }
    }
}
