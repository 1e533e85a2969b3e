namespace Hexpop.Tools.Sound;

/// <summary>
/// One sung syllable: an optional consonant onset ('h' breath, 'k' click, 'm' hum, 'w'/'y' glide), a vowel that may
/// glide to a second vowel, its length and its pitch from start to end.
/// </summary>
public readonly record struct Syllable(char Onset, char Vowel, char EndVowel, float Seconds, float PitchFrom, float PitchTo);
