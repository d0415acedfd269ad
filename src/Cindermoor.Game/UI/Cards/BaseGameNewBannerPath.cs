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

    public virtual string GetBanner() => bannerStaticData;
}
