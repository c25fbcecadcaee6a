namespace KelvApp;

/// <summary>One JSON document on the device. A missing file is no error, and a damaged one reads as far as it goes.</summary>
sealed class LocalFile
{
    readonly string name;
    readonly bool isAccountFile;

    LocalFile(string name, bool isAccountFile) => (this.name, this.isAccountFile) = (name, isAccountFile);

    public static LocalFile Game(string name) => new(name, isAccountFile: false);

    /// <summary>A file in the folder that is wiped when the account changes.</summary>
    public static LocalFile Account(string name) => new(name, isAccountFile: true);

    public JSON2Object? Read() =>
        (isAccountFile ? Util.LoadLocalUserFile(name) : Util.LoadCacheToGameFile(name)) is { } bytes
            ? JSON2Object.loadJSON2Object(Util.BytesToUTF8(bytes))
            : null;

    /// <summary>Like <see cref="Read"/>, but a file without a version counts as missing.</summary>
    public JSON2Object? ReadVersioned() => Read() is { } json && json.getInt("version") > 0 ? json : null;

    public void Write(JSON2Object json)
    {
        var bytes = Util.UTF8ToBytes(json.ToString());
        // Whether the write took is not looked at: a failed one leaves the previous file, or none.
        _ = isAccountFile ? Util.SaveLocalUserFile(name, bytes) : Util.SaveGameFile(name, bytes);
    }

    public void Remove() => Util.RemoveFile(isAccountFile ? Util.LocalUserFilePath(name) : Util.GameFilePath(name));
}
