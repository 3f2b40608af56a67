global using Okaro.Common;
global using Okaro.Data.Localization;
global using Okaro.Data.LogicRequestSystem;
global using Okaro.Logic.ClanSystem;
global using Okaro.Logic.CoreLogic;
global using Okaro.Logic.MapSystem;
global using Okaro.Utilities;
global using Okaro.Utilities.Extensions;
global using Version = Okaro.Common.Version;
