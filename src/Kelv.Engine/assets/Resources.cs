namespace Kelv.Engine;

/// <summary>
/// The resources packaged with the app, by path without extension, in either slash and any letter case. They load at
/// once, as a <see cref="Texture"/>, <see cref="Sprite"/>, <see cref="AudioClip"/>, <see cref="MovieClip"/>,
/// <see cref="SkeletonData"/>, string or byte array.
/// </summary>
public static class Resources
{
    static Package? package;
    static (string Folder, bool DecodesWhenDrawn, Task<Package> Reading)? ahead;

    static Package Current =>
        package ??= TakeAhead() ?? new Package(App.Host.PackagedFolder, App.Host.DecodesPicturesWhenDrawn);

    /// <summary>Reads the index of a packaged folder beside the caller, for the first load from it to find it ready.</summary>
    /// <param name="smallPictures">Icons and marks that the first screen shows, decoded after the index: see
    /// <see cref="Package.DecodeAhead"/>.</param>
    public static void ReadAhead(
        string? folder,
        bool decodesWhenDrawn = false,
        IEnumerable<string>? smallPictures = null
    )
    {
        if (folder is not null)
            ahead = (
                folder,
                decodesWhenDrawn,
                Task.Run(() =>
                {
                    var package = new Package(folder, decodesWhenDrawn);
                    package.DecodeAhead(smallPictures ?? []);
                    return package;
                })
            );
    }

    /// <summary>A resource that must be there.</summary>
    public static T Load<T>(string path)
        where T : class =>
        Find<T>(path) ?? throw new FileNotFoundException($"No {typeof(T).Name} is packaged as '{path}'.");

    public static T? Find<T>(string path)
        where T : class => (T?)Current.Find(typeof(T), path.Replace('\\', '/'));

    /// <summary>Stops keeping a resource in memory. Those who hold it may go on using it.</summary>
    public static void Unload(object resource) => package?.Unload(resource);

    internal static void Close() => package = null;

    static Package? TakeAhead()
    {
        if (
            ahead is not { } taken
            || taken.Folder != App.Host.PackagedFolder
            || taken.DecodesWhenDrawn != App.Host.DecodesPicturesWhenDrawn
        )
            return null;
        ahead = null;
        return taken.Reading.GetAwaiter().GetResult();
    }
}
