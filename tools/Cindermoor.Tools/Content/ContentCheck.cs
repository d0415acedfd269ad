namespace Cindermoor.Tools;

/// <summary>Lints the content of a repository. A new kind of check is one more line in <see cref="Run"/>.</summary>
internal static class ContentCheck
{
    public static List<string> Run(string repository)
    {
        var content = new ContentIndex(repository);
        try
        {
            // The tables come first: the later checks ask them for the names that rows derive.
            TableCheck.Run(content);
            ReferenceCheck.Run(content);
            AbilityCheck.Run(content);
            TextCheck.Run(content);
            TranslationCheck.Run(content);
            TuningCheck.Run(content);
            TutorialCheck.Run(content);
            AssetCheck.Run(content);
            return content.Problems;
        }
        finally
        {
            ServiceLocator.ResetAll();
            ServiceLocatorLazy.Instance.Reset();
        }
    }
}
