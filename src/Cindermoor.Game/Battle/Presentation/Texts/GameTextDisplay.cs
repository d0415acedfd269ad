using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Floats numbers and short notices over the units of a battle.</summary>
public static class GameTextDisplay
{
    public const string HP_TEXT_NORMAL_EQUAL = "HPTextNormalEqual";
    public const string HP_TEXT_NORMAL_GREATER = "HPTextNormalGreater";
    public const string HP_TEXT_NORMAL_LESS = "HPTextNormalLess";
    public const string HP_TEXT_CRITICAL = "HPTextCirtical";
    public const string HERO_MISSING_TIP = "HeroMissingTip";
    public const string BATTLE_MISC_BUNDLE = "qv_battle_misc";
    public const string BATTLE_MISC_PREFIX = "BattleMisc/";

    /// <summary>
    /// The first object spawned for each template, which every later copy is made from. Held weakly, so that one destroyed
    /// with its scene takes nothing of that scene with it for the rest of the run.
    /// </summary>
    internal static readonly Dictionary<string, WeakReference<SceneObject>> cachedTextObj = [];

    /// <summary>
    /// Fills the pool with the numbers and notices while the game's bundles are served; a model put up by itself, as a
    /// tower on the sheet of the base's buildings, has nothing to fill it from and nothing to float them over.
    /// </summary>
    public static void Preload()
    {
        if (ServiceLocator.Find<AssetBundlesResourcesManager>() is null)
            return;

        string[] names = [HP_TEXT_NORMAL_LESS, HP_TEXT_NORMAL_EQUAL, HP_TEXT_NORMAL_GREATER, HP_TEXT_CRITICAL, HERO_MISSING_TIP];
        foreach (var name in names)
            ObjectPool.PreloadBundleObject(BATTLE_MISC_BUNDLE, BATTLE_MISC_PREFIX + name);
    }

    public static void Spawn(string name, Action<ITextAnimation> onSpawned) => Spawn(Vector3.Zero, null, name, onSpawned);

    public static void Spawn(Vector3 position, Transform? parent, string name, Action<ITextAnimation> onSpawned)
    {
        if (Cached(name) is { } cached)
        {
            var copy = ObjectPool.Spawn(cached, parent, position);
            copy.SetActive(true);
            Deliver(copy);
            return;
        }

        ObjectPool.Spawn(BATTLE_MISC_BUNDLE, BATTLE_MISC_PREFIX + name, position, parent: parent, onCompleted: text =>
        {
            if (text != null && Cached(name) is null)
                cachedTextObj[name] = new(text);
            Deliver(text);
        });

        void Deliver(SceneObject? text)
        {
            if (text?.GetComponent<ITextAnimation>() is { } animation)
                onSpawned(animation);
        }
    }

    private static SceneObject? Cached(string name) =>
        cachedTextObj.GetValueOrDefault(name) is { } held && held.TryGetTarget(out var text) && text.Exists() ? text : null;

    public static void Recycle(SceneObject text) => ObjectPool.Recycle(text);

    public static void ShowNormal(GameEntity entity, int damage, Color color) => ShowNormal(entity, Format(damage), color);

    public static void ShowNormal(GameEntity entity, float damage, Color color) => ShowNormal(entity, Format(damage), color);

    public static void ShowNormal(GameEntity entity, string text, Color color) =>
        Show(HP_TEXT_NORMAL_EQUAL, entity, number => number.ShowNormal(text, entity, color));

    public static void ShowNormalGreater(GameEntity entity, string text, Color color, Vector3 offset, float duration) =>
        Show(HP_TEXT_NORMAL_GREATER, entity, number => number.ShowNormalGreater(text, entity, color, offset, duration));

    public static void ShowNormalGreater(GameEntity entity, float damage, Color color) =>
        ShowNormalGreater(entity, Format(damage), color, Vector3.Zero, 1);

    public static void ShowNormalLess(GameEntity entity, float damage, Color color) =>
        Show(HP_TEXT_NORMAL_LESS, entity, number => number.ShowNormalLess(Format(damage), entity, color, 1.5f));

    public static void ShowCritical(GameEntity entity, float damage, int elementCompare)
    {
        var (text, color) = (Format(damage), DamageColor(entity, elementCompare));
        if (elementCompare < 0)
            Show(HP_TEXT_CRITICAL, entity, number => number.ShowNormalLess(text, entity, color, 1));
        else
            Show(HP_TEXT_CRITICAL, entity, number => number.ShowCritical(text, entity, color));
    }

    /// <summary>The words rise and fade where the tile was.</summary>
    public static void ShowHeroMissingText(Vector3 position, Transform parent, string text)
    {
        Spawn(position, parent, HERO_MISSING_TIP, tip =>
        {
            tip.Play(played => ObjectPool.Recycle(played, parent));
            tip.TextAsset.Text = text;
        });
    }

    /// <summary>Red on a hero; on anyone else, it tells how the attacker's element fared.</summary>
    public static Color DamageColor(GameEntity victim, int elementCompare) => victim.hasHero ? Color.Red : elementCompare switch
    {
        > 0 => Color.Yellow,
        < 0 => Color.Black,
        _ => Color.White,
    };

    private static string Format(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>The first text of a kind arrives some frames later, when its unit may be gone.</summary>
    private static void Show(string name, GameEntity entity, Action<HPTextAnimation> show) => Spawn(name, spawned =>
    {
        var number = (HPTextAnimation)spawned;
        if (entity.hasView && entity.view.value.Exists())
            show(number);
        else
            number.AutoRecycle();
    });
}
