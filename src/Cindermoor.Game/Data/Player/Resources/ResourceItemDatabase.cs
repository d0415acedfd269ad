/*
 * Turns packed protobuf messages into typed reward items. LoadResourceItems tries ToItem first,
 * then the avatar message, which is announced by signal instead of stored, and logs whatever is
 * left. Container messages build their own database from their entries, so nested rewards are
 * converted recursively by the same path. The two GetList methods flatten that tree again.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Model.Proto;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;
using XpResourceProto = Vexhollow.Platform.Model.Proto.XpResourceProto;

namespace Vexhollow.Devevez;

/// <summary>The typed form of a reply's list of packed resources.</summary>
public sealed class ResourceItemDatabase : List<IResourceItem>
{
    public ResourceItemDatabase()
    {
    }

    /// <summary>
    /// A null sequence gives an empty list.
    /// </summary>
    public ResourceItemDatabase(IEnumerable<Any>? resourceItems) => LoadResourceItems(resourceItems ?? []);

    /// <summary>
    /// Appends to what the list already holds, so loading the same entries twice doubles them.
    /// </summary>
    public void LoadResourceItems(IEnumerable<Any> resourceItems)
    {
        foreach (var entry in resourceItems)
        {
            if (ToItem(entry) is { } item)
            {
                Add(item);
            }
            else if (entry.TryUnpack(out AvatarResourceProto avatar))
            {
                // Sent at once, before later entries are converted. An avatar inside a chest is
                // announced too, since the chest loads its contents through this method.
                AnnounceAvatar(avatar.Id);
            }
            else
            {
                Log.Info($"Not implemented for type {entry.TypeUrl}");
            }
        }
    }

    /// <summary>
    /// Each item adds itself or its contents: gold beside a chest of food comes out as gold, then
    /// food, without the chest.
    /// </summary>
    public void GetListResource(ref List<IResourceItem> listResource)
    {
        foreach (var item in this)
        {
            item.GetListResource(ref listResource);
        }
    }

    public void GetListCost(ref List<Cost> listCost)
    {
        foreach (var item in this)
        {
            item.GetListCost(ref listCost);
        }
    }

    /// <summary>
    /// TryUnpack succeeds only for the message type named in the entry, so one arm at most can
    /// match. Null tells the caller that the entry is not a storable item.
    /// </summary>
    private static IResourceItem? ToItem(Any entry) => entry switch
    {
        _ when entry.TryUnpack(out CurrencyResourceProto currency) => new CurrencyResourceItem(currency.Name, currency.Amount) { ServerTime = currency.Update },
        _ when entry.TryUnpack(out ChestResourceProto chest) => new ChestResourceItem(chest),
        _ when entry.TryUnpack(out GachaResourceProto gacha) => new GachaResourceItem(gacha),
        _ when entry.TryUnpack(out XpResourceProto xp) => new XPResourceItem(xp),
        _ when entry.TryUnpack(out LevelResourceProto level) => new LevelResourceItem(level),
        _ when entry.TryUnpack(out LeagueResourceProto league) => new LeagueResourceItem(league),
        _ when entry.TryUnpack(out RuneResourceProto rune) => new Rune(rune),
        _ => null,
    };

    private static void AnnounceAvatar(int id)
    {
        if (ServiceLocator.Find<GetAvatarSignal>() is { } signal)
        {
            signal.Dispatch(id);
        }
        else
        {
            Log.Error("No GetAvatarSignal found!");
        }
    }
}
