namespace Vexhollow.Devevez;

// The automatic power-up: one power-up after another, each after the previous one's ending, until the rune reaches the
// chosen level, a power-up is refused, or the player cancels.
public sealed partial class PopupRunePowerUp
{
    private Rune? _cacheOldRuneData;
    private Routine? _autoPowerUpCoroutine;
    private bool _cancelAutoPowerUp;

    public bool IsAutoPowerUpRunning => _autoPowerUpCoroutine != null;

    public void StartAutoPowerUp(int levelTarget)
    {
        _cacheOldRuneData = _runeData.Clone();
        _cancelAutoPowerUp = false;
        btnCancel.Object.SetActive(true);
        btnCancel.Interactable = true;
        var run = StartRoutine(AutoPowerUp(levelTarget));
        _autoPowerUpCoroutine = run;
        SetGroupInteractable(_groupButton.Interactable);

        // A first step that cannot start, as for want of dust, ends the run before it is kept, and its ending found no
        // run to end: it ends here, and gives the buttons back.
        if (!run.IsRunning)
            CompleteAutoPowerUp(isForce: false);
    }

    /// <summary>Shows the rune before and after, when the run has raised it.</summary>
    public void CompleteAutoPowerUp(bool isForce)
    {
        if (_autoPowerUpCoroutine == null)
        {
            return;
        }

        if (isForce)
        {
            StopRoutine(_autoPowerUpCoroutine);
        }

        btnCancel.Object.SetActive(false);
        _autoPowerUpCoroutine = null;
        SetGroupInteractable(_groupButton.Interactable);
        if (_cacheOldRuneData != null && _cacheOldRuneData.Level != _runeData.Level)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupRuneAutoPowerUpResult>(new[] { _cacheOldRuneData, _runeData });
        }
    }

    public void OnClickBtnCancel()
    {
        if (_cancelAutoPowerUp)
        {
            return;
        }

        _cancelAutoPowerUp = true;
        btnCancel.Interactable = false;
    }

    private IEnumerator AutoPowerUp(int levelTarget)
    {
        while (!_cancelAutoPowerUp && _runeData.Level < levelTarget && PowerUpRune())
        {
            yield return Wait.Until(() => _powerUpDone);
        }

        CompleteAutoPowerUp(isForce: false);
    }
}
