# Installs missing Debian/Ubuntu packages. Sourced by run.sh and test.sh.
# ensure_packages NAME...   (NAME may be "a|b": satisfied by either, installs the first that exists)

# Names of the installed packages among the arguments, one per line (one dpkg-query for all of them). It
# fails when a name is unknown (one of two alternatives usually is), which must not stop a set -e caller.
_installed_of() { { dpkg-query -W -f='${Status} ${Package}\n' "$@" 2>/dev/null || true; } | sed -n 's/^install ok installed //p'; }

_apt() {
    if [ "$(id -u)" -eq 0 ]; then
        DEBIAN_FRONTEND=noninteractive apt-get "$@"
    elif command -v sudo >/dev/null 2>&1; then
        sudo DEBIAN_FRONTEND=noninteractive apt-get "$@"
    else
        echo "packages: not root and no sudo; cannot run apt-get $*" >&2
        return 1
    fi
}

_known() { apt-cache show "$1" >/dev/null 2>&1; }

ensure_packages() {
    if ! command -v dpkg-query >/dev/null 2>&1 || ! command -v apt-get >/dev/null 2>&1; then
        echo "packages: not a Debian/Ubuntu system; make sure these are installed: $*" >&2
        return 0
    fi

    local missing=() want alt found installed
    installed=" $(_installed_of ${@//|/ } | sed 's/:.*//' | tr '\n' ' ') "
    for want in "$@"; do
        found=""
        for alt in ${want//|/ }; do
            if [[ "$installed" == *" $alt "* ]]; then found=1; break; fi
        done
        [ -n "$found" ] || missing+=("$want")
    done
    [ ${#missing[@]} -eq 0 ] && return 0

    echo "packages: installing ${missing[*]//|/ or }" >&2
    local updated="" pick=() choice
    for want in "${missing[@]}"; do
        choice=""
        for alt in ${want//|/ }; do
            if _known "$alt"; then choice=$alt; break; fi
        done
        if [ -z "$choice" ] && [ -z "$updated" ]; then
            _apt update -qq >&2 || true
            updated=1
            for alt in ${want//|/ }; do
                if _known "$alt"; then choice=$alt; break; fi
            done
        fi
        if [ -n "$choice" ]; then pick+=("$choice"); else echo "packages: no package found for $want" >&2; fi
    done
    [ ${#pick[@]} -eq 0 ] && return 0

    if ! _apt install -y -qq --no-install-recommends "${pick[@]}" >&2; then
        if [ -z "$updated" ]; then
            _apt update -qq >&2 || true
            _apt install -y -qq --no-install-recommends "${pick[@]}" >&2 || echo "packages: could not install ${pick[*]}" >&2
        else
            echo "packages: could not install ${pick[*]}" >&2
        fi
    fi
    return 0
}

# What the game needs at run time: the font, fontconfig to find it, and the libraries raylib's GLFW loads.
RUNTIME_PACKAGES=(fonts-lxgw-wenkai fontconfig libgl1 libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6
                  libxext6 libxrender1 libxxf86vm1 "libasound2t64|libasound2")
