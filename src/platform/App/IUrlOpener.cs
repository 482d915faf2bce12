namespace PackTrail.Platform;

/// <summary>Opens a web address in the user's browser. The desktop uses the system's opener; headless only logs.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
