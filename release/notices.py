"""Writes the licences of everything a published build contains into its licences/ folder.

Usage: python3 notices.py ASSETS_JSON RUNTIME_ID OUT_FOLDER

Reads the packages the build restored from the project's assets file, and for each one copies
the licence files its package holds, or names the licence its package description declares.
The .NET runtime's own licence and third-party notices come from its runtime pack.
"""
import json
import os
import re
import shutil
import sys

assets_path, rid, out = sys.argv[1], sys.argv[2], sys.argv[3]
assets = json.load(open(assets_path, encoding="utf-8"))
roots = assets["packageFolders"].keys()
os.makedirs(out, exist_ok=True)


def package_folder(name, version):
    for root in roots:
        folder = os.path.join(root, name.lower(), version.lower())
        if os.path.isdir(folder):
            return folder
    return None


lines = ["Third-party software in this build of Orbweld, and its licences.", ""]
packages = sorted({key for target in assets["targets"].values() for key, value in target.items() if value.get("type") == "package"})
runtime_pack = f"Microsoft.NETCore.App.Runtime.{rid}"
for pack in assets["project"]["frameworks"]["net10.0"].get("downloadDependencies", []):
    if pack["name"].lower() == runtime_pack.lower():
        packages.append(pack["name"] + "/" + pack["version"].strip("[]").split(",")[0].strip())
# Tools of the build itself, not part of what it ships.
build_tools = {"microsoft.net.illink.tasks"}
for key in packages:
    name, version = key.split("/")
    if name.lower() in build_tools:
        continue
    folder = package_folder(name, version)
    if folder is None:
        continue
    nuspec = next((os.path.join(folder, f) for f in os.listdir(folder) if f.endswith(".nuspec")), None)
    text = open(nuspec, encoding="utf-8").read() if nuspec else ""
    expression = re.search(r"<license type=\"expression\">([^<]+)</license>", text)
    url = re.search(r"<licenseUrl>([^<]+)</licenseUrl>", text)
    project = re.search(r"<projectUrl>([^<]+)</projectUrl>", text)
    copied = []
    for entry in sorted(os.listdir(folder)):
        if re.match(r"(?i)(licen[cs]e|third-party-notices|copying)", entry) and os.path.isfile(os.path.join(folder, entry)):
            target = f"{name}-{entry}"
            shutil.copyfile(os.path.join(folder, entry), os.path.join(out, target))
            copied.append(target)
    if expression:
        told = expression.group(1)
    elif url and "deprecateLicenseUrl" not in url.group(1):
        told = url.group(1)
    else:
        told = "licence as in its text" if copied else "see the project"
    where = project.group(1) if project else ""
    lines.append(f"{name} {version}: {told}" + (f" ({where})" if where else "") + (f"; text in {', '.join(copied)}" if copied else ""))
lines += ["", "DejaVu fonts: Bitstream Vera and DejaVu licence, text in Fonts/LICENSE."]
open(os.path.join(out, "THIRD-PARTY-NOTICES.txt"), "w", encoding="utf-8").write("\n".join(lines) + "\n")
