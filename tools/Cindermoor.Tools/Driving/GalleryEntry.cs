using System.Reflection;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>A method that carries a <see cref="GalleryAttribute"/>. One of these tools takes the driver and plays.</summary>
internal sealed class GalleryEntry(MethodInfo method, GalleryAttribute settings)
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const int AboveEverything = 30000;

    public string Name => settings.Name;

    /// <summary>Whether the entry is shown on the home screen of a logged-in game.</summary>
    public bool Boots => settings.Boot;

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

        Open(game);
        game.Shot(Name);
        game.Faults.CheckTextSizes();
        game.Faults.CheckLanguage();
    }

    /// <summary>Sets the entry up on a game that has booted if it asks to, and waits until it is ready for its picture.</summary>
    /// <returns>
    /// The trees that the entry made itself, as a node or as views put on the canvas, which its shower takes away; none
    /// where the game opened what it shows.
    /// </returns>
    public SceneObject[] Open(GameDriver game)
    {
        UIGallery.TakePlaced();
        object[] arguments = method.GetParameters().Length == 0 ? [] : [game];
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        var spawned = result is Node node ? Spawn(node) : null;
        var routine = result is IEnumerator steps ? Routine.Start(steps) : null;
        game.WaitUntil(() => routine is not { IsRunning: true }, what: "the entry's routine to end");
        game.Wait(settings.Seconds);
        return [.. UIGallery.TakePlaced().Prepend(spawned).OfType<SceneObject>()];
    }

    private static SceneObject Spawn(Node node)
    {
        if (node.Transform is RectTransform && node.Object.GetComponent<Canvas>() is null)
            node = new Node("Gallery", new RectTransform(), node).With<Canvas>(canvas => canvas.SortingOrder = AboveEverything);
        return node.Spawn();
    }
}
