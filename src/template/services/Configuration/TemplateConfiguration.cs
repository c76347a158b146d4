namespace Template;

/// <summary>Which version of the template the game is built on.</summary>
public sealed class TemplateConfiguration : DataAsset
{
    public const string TemplateConfigurationName = "configuration/templateconfiguration";

    [Stored] public int versionNumber = 1;

    public static TemplateConfiguration? GetInstance() =>
        ContentLibrary.Main.Load<TemplateConfiguration>(TemplateConfigurationName);
}
