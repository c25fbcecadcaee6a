namespace Kelv.Engine;

/// <summary>
/// The resources packaged with the app, by path without extension, in either slash and any letter case. They load at
/// once, as a <see cref="Texture"/>, <see cref="Sprite"/>, <see cref="AudioClip"/>, <see cref="MovieClip"/>,
/// <see cref="SkeletonData"/>, string or byte array.
/// </summary>
public static class Resources
{
    static Package? package;

    static Package Current => package ??= new Package(App.Host.PackagedFolder, App.Host.DecodesPicturesWhenDrawn);

    /// <summary>A resource that must be there.</summary>
    public static T Load<T>(string path)
        where T : class =>
        Find<T>(path) ?? throw new FileNotFoundException($"No {typeof(T).Name} is packaged as '{path}'.");

    public static T? Find<T>(string path)
        where T : class => (T?)Current.Find(typeof(T), path.Replace('\\', '/'));

    /// <summary>Stops keeping a resource in memory. Those who hold it may go on using it.</summary>
    public static void Unload(object resource) => package?.Unload(resource);

    internal static void Close() => package = null;
}
