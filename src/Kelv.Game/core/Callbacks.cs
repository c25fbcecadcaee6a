namespace KelvApp;

/// <summary>The general callback: dialog answers, completion notices and per-frame work.</summary>
public delegate void SimpleFunc();

/// <summary>A polled condition or a yes/no answer.</summary>
public delegate bool BoolFunc();

/// <summary>A polled number, such as the current count of a picker.</summary>
public delegate int IntFunc();
