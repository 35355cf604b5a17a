// The account package's error codes are the framed channel's own, number for number and name for name, so the account code
// reads them under its own name from the one enumeration.
global using LegacyErrCode = Daywage.Sdk.Common.Err;
