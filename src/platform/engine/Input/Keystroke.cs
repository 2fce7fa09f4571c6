namespace Corvane.Engine;

/// <summary>A key that went down or repeated or, without a key, a typed character; and what was held at that moment.</summary>
internal readonly record struct Keystroke(Key? Key, string Text, bool WithShift, bool WithControl);
