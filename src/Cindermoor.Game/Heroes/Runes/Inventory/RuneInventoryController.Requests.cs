namespace Vexhollow.Devevez;

// The checks made before each rune request. A refusal is a toast, and nothing is sent.
public sealed partial class RuneInventoryController
{
    /// <summary>Equips the rune on the hero chosen in the hero room, or takes it off that hero.</summary>
    public void RequestSwitchEquipRune(Rune runeData, bool isEquip)
    {
        // With no hero chosen there is nobody to equip: the checks would read a hero that is not there and throw.
        if (ChosenHero is not { } hero)
        {
            return;
        }

        if (!isEquip)
        {
            if (hero.CanUnEquipRune(runeData))
            {
                Resolve<RuneUnEquipAPIHandler>().SendRaw(runeData, hero);
            }
            else
            {
                Toast.ShowMessage(NotEnough(runeData.ProgressData.RemoveCost.Name));
            }

            return;
        }

        if (hero.CanEquipRune(runeData, out var reason))
        {
            Resolve<RuneEquipAPIHandler>().SendRaw(runeData, hero);
            return;
        }

        var stars = MiscParams.Instance.RuneSlotStarRequire[runeData.Slot];
        switch (reason)
        {
            case "LockedSlot":
                Toast.ShowMessage("!!RUNE_DESC_LOCKED_SLOT", true, runeData.SlotName, stars);
                break;
            case "FullSlot":
                Toast.ShowMessage("!!RUNE_DESC_EQUIP_ERROR_FULL_SLOT", true, runeData.SlotName);
                break;
            default:
                Toast.ShowMessage("!!RUNE_NEED_SAME_ELEMENT_WITH_CHARACTER");
                break;
        }
    }

    /// <summary>True when the request went; the server decides whether the rune rises.</summary>
    public bool RequestPowerUpRune(Rune runeData)
    {
        if (!runeData.CanPowerUp)
        {
            Toast.ShowMessage(NotEnough(runeData.StaticData.LevelUpCurrency));
            return false;
        }

        Resolve<RunePowerUpAPIHandler>().SendRaw(runeData);
        return true;
    }

    /// <summary>Rerolls the selected sub-stats, offering the other currency when the usual one falls short.</summary>
    public void RequestRerollSubStats(Rune runeData, Action? onFailed, Action? onSuccess)
    {
        if (runeData.GetListSelectedSubStatId().Count == 0)
        {
            Toast.ShowMessage("!!RUNE_DESC_REROLL_ERROR_EMPTY");
            onFailed?.Invoke();
            return;
        }

        if (runeData.EnoughRerollCurrency)
        {
            Resolve<RuneRerollAPIHandler>().SendRaw(runeData);
            onSuccess?.Invoke();
            return;
        }

        var cost = runeData.GetAltCostToReroll();
        var question = new PopupCommonData(
            SubTypePopup.Confirmation,
            UIText.Get("!!PURCHASE_CONFIRM"),
            UIText.Get("!!RUNE_DESC_REROLL_CONFIRM_ALTER", cost.Value, UIText.Get("!!" + cost.Name.ToUpperInvariant())),
            UIText.Get("!!CANCEL"),
            UIText.Get("!!YES"),
            btnLeftAction: onFailed,
            btnRightAction: Confirm,
            showBtnClose: true,
            isCloseByBlurBg: true);

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupConfirmSummon>(question);

        void Confirm()
        {
            var wallet = Master.playerData;
            if (wallet.IsAbleToUseCurrency(cost.Name, cost.Value, showUpSell: true, onSold: Send, onCancel: onFailed))
            {
                Send();
            }
        }

        void Send()
        {
            Resolve<RuneRerollAPIHandler>().SendRaw(runeData, cost);
            onSuccess?.Invoke();
        }
    }

    public void RequestSellSelectedRune(ICollection<int> listRuneID)
    {
        if (listRuneID.Count == 0)
        {
            Toast.ShowMessage("!!RUNE_DESC_SELL_ERROR_EMPTY");
            return;
        }

        Resolve<RuneRecyclingAPIHandler>().SendRaw(listRuneID);
    }

    /// <summary>Redraws a selected rune that has risen, and tells the screens of its new numbers.</summary>
    public void OnPowerUpRuneResponse(Rune runeData, bool isSuccess)
    {
        if (!isSuccess)
        {
            return;
        }

        if (!runeData.IsUsed && _listSelectedRunes.TryGetValue(runeData.Id, out var view) && view.RuneData?.Id == runeData.Id)
        {
            view.SetData(runeData);
        }

        _updateRuneDataSignal.Dispatch(runeData);
    }

    public void OnRerollSuccessSignal(Rune runeData) => _updateRuneDataSignal.Dispatch(runeData);

    private static string NotEnough(string currency) => "!!NOT_ENOUGH_" + currency.ToUpperInvariant();

    private static T Resolve<T>() where T : class => ServiceLocatorLazy.Instance.Resolve<T>();
}
