// The engine's kinds of callback that scripts can name. Wherever one is expected, a plain function will do as well.

using Corvane.Engine;
using Corvane.Engine.UI;

[assembly: ScriptType("Tweens", For = typeof(Action), Name = "Callback")]
[assembly: ScriptType("Tweens", For = typeof(Action<float>), Name = "NumberSetter")]
[assembly: ScriptType("Engine", For = typeof(Action<int>), Name = "HourListener")]
[assembly: ScriptType("Engine", For = typeof(Action<WeatherKind>), Name = "WeatherListener")]
[assembly: ScriptType("Engine.UI", For = typeof(Action<PointerEvent>), Name = "PointerListener")]
[assembly: ScriptType("Engine.UI", For = typeof(Action<Transform, int>), Name = "CellProvider")]
[assembly: ScriptType("Engine.UI", For = typeof(Func<string, bool>), Name = "InputValidation")]
