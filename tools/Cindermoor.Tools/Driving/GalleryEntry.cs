using System.Reflection;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>A method that carries a <see cref="GalleryAttribute"/>. One of these tools takes the driver and plays.</summary>
internal sealed class GalleryEntry(MethodInfo method, GalleryAttribute settings)
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const int AboveEverything = 30000;

    public string Name => settings.Name;

    public static IEnumerable<GalleryEntry> All() =>
        from type in typeof(GalleryAttribute).Assembly.GetTypes().Append(typeof(PlayedGallery))
        from method in type.GetMethods(StaticMethods)
        let settings = method.GetCustomAttribute<GalleryAttribute>()
        where settings is not null
        orderby settings.Name
        select new GalleryEntry(method, settings);

    public void Shoot(GameDriver game)
    {
        if (settings.Boot)
        {
            game.Boot();
            game.WaitForHome();
            if (UIGallery.Language != GameLanguage.EN)
            {
                game.SwitchLanguage(UIGallery.Language);

                // The home built again in the other language greets the player with the quests' tip once more, which
                // the first home had let go long before; the picture shows the home as the player has it.
                game.Wait(0.5f);
                foreach (var tip in Scenes.FindComponents<BeginnerAchievementUITipElement>())
                    tip.HideTip();
            }
        }

        var routine = SetUp(game);
        game.WaitUntil(() => routine is not { IsRunning: true }, what: "the entry's routine to end");
        game.Wait(settings.Seconds);
        game.Shot(Name);
        game.Faults.CheckTextSizes();
        game.Faults.CheckLanguage();
    }

    private static void Spawn(Node node)
    {
        if (node.Transform is RectTransform && node.Object.GetComponent<Canvas>() is null)
            node = new Node("Gallery", new RectTransform(), node).With<Canvas>(canvas => canvas.SortingOrder = AboveEverything);
        node.Spawn();
    }

    private Routine? SetUp(GameDriver game)
    {
        object[] arguments = method.GetParameters().Length == 0 ? [] : [game];
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        if (result is Node node)
            Spawn(node);
        return result is IEnumerator steps ? Routine.Start(steps) : null;
    }
}
