using System.Reflection;

namespace Vexhollow.Devevez;

public interface IGameNewBannerPath
{
    string GetBanner();
}

/// <summary>Where the picture of a news item is. Each subclass serves the kind of news that its attribute names.</summary>
public class BaseGameNewBannerPath(string bannerStaticData) : IGameNewBannerPath
{
    protected readonly string bannerStaticData = bannerStaticData;

    public static IGameNewBannerPath? Create(int gameNewType, string conditionValue) =>
        TypeRegistry.ConcreteTypesOf(typeof(BaseGameNewBannerPath))
            .Where(type => type.GetCustomAttribute<GameNewBannerAttribute>()?.gameNewType == gameNewType)
            .Select(type => Activator.CreateInstance(type, conditionValue) as IGameNewBannerPath)
            .FirstOrDefault();

    private string? lastFront;
    private string? joined;

    public virtual string GetBanner() => bannerStaticData;

    /// <summary>
    /// The path of a picture that depends on what is on now, followed by this news item's own part. The news card asks for
    /// it at each turn, so the joined path is kept while what is on stays the same.
    /// </summary>
    protected string After(string? front)
    {
        if (joined is null || front != lastFront)
            (lastFront, joined) = (front, front + bannerStaticData);
        return joined;
    }
}
