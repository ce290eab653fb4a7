// The platform's namespaces, the content kit's and the numeric types that most files of the game use.
global using System.Globalization;
global using System.Numerics;
global using Parkline.Game.Content.Pictures;
global using Parkline.Game.Content.UI;
global using Parkline.Platform.Audio;
global using Parkline.Platform.Input;
global using Parkline.Platform.Logging;
global using Parkline.Platform.Physics;
global using Parkline.Platform.Pictures;
global using Parkline.Platform.Runtime;
global using Parkline.Platform.Scenes;
global using Parkline.Platform.Tweens;
global using Parkline.Platform.UI;
