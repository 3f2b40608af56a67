global using Okaro.Common;
global using Okaro.Data.Localization;
global using Okaro.Utilities;
global using Okaro.Utilities.Extensions;
global using Version = Okaro.Common.Version;
